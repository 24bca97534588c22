using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>Builds the floor of each depth from the run's per-depth seeds.</summary>
[Serializable]
public sealed class FloorGenerator
{
    private const int CaveWidth = 24;
    private const int CaveHeight = 14;

    public readonly List<int> floorSeeds;

    public FloorGenerator(List<int> floorSeeds)
    {
        this.floorSeeds = floorSeeds;
    }

    /// <summary>Reseeds the shared stream with the depth's seed first, so a depth always comes out the same.</summary>
    public Floor generateCaveFloor(int depth)
    {
        MyRandom.SetSeed(floorSeeds[depth]);
        var floor = new Floor(depth, CaveWidth, CaveHeight);
        foreach (var cell in floor.EnumerateFloor())
        {
            var onEdge = cell.x == 0 || cell.y == 0 || cell.x == CaveWidth - 1 || cell.y == CaveHeight - 1;
            floor.Put(onEdge ? new Wall(cell) : new Ground(cell));
        }
        if (depth > 0)
        {
            floor.PlaceUpstairs(new Vector2Int(1, MyRandom.Range(1, CaveHeight - 1)));
        }
        floor.PlaceDownstairs(new Vector2Int(CaveWidth - 2, MyRandom.Range(1, CaveHeight - 1)));
        return floor;
    }
}
