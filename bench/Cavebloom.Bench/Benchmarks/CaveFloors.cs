/*
 * Turns a seed into a cave-like floor: a grid of booleans, true for wall, is filled at random,
 * smoothed the given number of times and laid out as Wall and Ground tiles. Smoothed reseeds the
 * shared MyRandom stream, and Build replaces GameModel.main, so a call changes global state as
 * well as returning a floor.
 */
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Seeded floors that look like generated caves, each in a run of its own.</summary>
internal static class CaveFloors
{
    /// <summary>Random walls smoothed by the usual cellular rule (a wall where five of the nine cells are walls), walled at the edge.</summary>
    public static Floor Smoothed(int seed, int width, int height, float wallChance, int passes)
    {
        MyRandom.SetSeed(seed);
        var walls = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // Edge cells short-circuit and draw no sample, so changing this test or the loop
                // order gives a different cave for the same seed.
                walls[x, y] = IsEdge(x, y, width, height) || MyRandom.value < wallChance;
            }
        }
        for (var pass = 0; pass < passes; pass++)
        {
            walls = Smooth(walls);
        }
        return Build(walls);
    }

    private static bool IsEdge(int x, int y, int width, int height) => x == 0 || y == 0 || x == width - 1 || y == height - 1;

    private static bool[,] Smooth(bool[,] walls)
    {
        int width = walls.GetLength(0), height = walls.GetLength(1);
        // Written to a new grid so that each count sees only the previous pass, not cells already
        // smoothed.
        var next = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var count = 0;
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        int nx = x + dx, ny = y + dy;
                        var outside = nx < 0 || ny < 0 || nx >= width || ny >= height;
                        // Testing outside first keeps the index within the grid.
                        count += outside || walls[nx, ny] ? 1 : 0;
                    }
                }
                // The count includes the cell itself, so a wall survives with four wall neighbours
                // while open ground needs five to close.
                next[x, y] = IsEdge(x, y, width, height) || count >= 5;
            }
        }
        return next;
    }

    private static Floor Build(bool[,] walls)
    {
        GameModel.main = new GameModel();
        var floor = new Floor(1, walls.GetLength(0), walls.GetLength(1));
        GameModel.main.cave = floor;
        GameModel.main.depth = 1;
        for (var x = 0; x < floor.width; x++)
        {
            for (var y = 0; y < floor.height; y++)
            {
                var cell = new Vector2Int(x, y);
                floor.Put(walls[x, y] ? new Wall(cell) : new Ground(cell));
            }
        }
        return floor;
    }
}
