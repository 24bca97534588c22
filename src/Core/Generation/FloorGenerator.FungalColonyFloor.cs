using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>The second boss floor: three caves in the rock, the colony in the middle one, fungus on the rims.</summary>
public sealed partial class FloorGenerator
{
    private const float SideCaveRadius = 2.5f;
    private const float ColonyCaveRadius = 5.5f;
    private const float FungalRimChance = 0.25f;
    // The fungus the player has to clear to get from the upstairs cave to the colony's.
    private static readonly Vector2Int[] FungalPlug = [new(7, 5), new(7, 6), new(7, 7)];

    /// <summary>No bag is drawn.</summary>
    public Floor generateFungalColonyBossFloor(int depth)
    {
        var floor = SolidBossFloor(depth, 27, 13, out var room);
        var center = room.center;
        var middleRow = floor.height / 2;
        CutCave(floor, new Vector2Int(4, middleRow), SideCaveRadius, center);
        CutCave(floor, new Vector2Int(floor.width - 4, middleRow), SideCaveRadius, center);
        CutCave(floor, center, ColonyCaveRadius, center);
        floor.Put(new FungalColony(center));
        GrowFungusOnRims(floor);
        floor.PutAll(FungalPlug.Select(cell => new FungalWall(cell)));
        PlaceBossFloorStairs(floor, room, new Vector2Int(2, middleRow));
        FloorUtils.TidyUpAroundStairs(floor);
        return floor;
    }

    /// <summary>A round cave and a three-wide tunnel from it to the floor's centre.</summary>
    private static void CutCave(Floor floor, Vector2Int cave, float radius, Vector2Int center)
    {
        FloorUtils.CarveGround(floor, floor.EnumerateCircle(cave, radius));
        FloorUtils.CarveGround(floor, FloorUtils.Line3x3(floor, cave, center));
    }

    /// <summary>Every wall next to a free cell is listed first, then each turns to fungus by chance.</summary>
    private static void GrowFungusOnRims(Floor floor)
    {
        var rims = floor.tiles
            .Where(tile => tile is Wall && floor.GetAdjacentTiles(tile.pos).Any(near => near.CanBeOccupied()))
            .Select(tile => tile.pos)
            .ToList();
        foreach (var cell in rims)
        {
            if (MyRandom.value < FungalRimChance)
            {
                floor.Put(new FungalWall(cell));
            }
        }
    }
}
