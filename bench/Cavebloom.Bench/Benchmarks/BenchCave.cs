using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>A run whose home floor is an open walled cave, for figures that need a floor to stand on.</summary>
internal static class BenchCave
{
    public static Floor Open(int width, int height)
    {
        var model = new GameModel();
        GameModel.main = model;
        var floor = new Floor(0, width, height);
        foreach (var cell in floor.EnumerateFloor())
        {
            var onEdge = cell.x == 0 || cell.y == 0 || cell.x == width - 1 || cell.y == height - 1;
            floor.Put(onEdge ? new Wall(cell) : new Ground(cell));
        }
        model.home = floor;
        return floor;
    }
}
