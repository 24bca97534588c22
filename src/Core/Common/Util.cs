using System.Numerics;
using System.Text;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Common;

/// <summary>Small helpers shared by the whole game; every random choice here draws from <see cref="MyRandom"/>.</summary>
public static class Util
{
    /// <summary>The eight neighbour offsets, x outer and y inner.</summary>
    public static readonly IReadOnlyList<Vector2Int> AdjacentDirections =
    [
        new(-1, -1), new(-1, 0), new(-1, 1),
        new(0, -1), new(0, 1),
        new(1, -1), new(1, 0), new(1, 1),
    ];

    /// <summary>
    /// A uniformly picked element, or the default without drawing when there is none.
    /// The sequence is enumerated twice, so a lazy one must repeat itself.
    /// </summary>
    public static T? RandomPick<T>(IEnumerable<T> items)
    {
        int count = items.Count();
        return count == 0 ? default : items.ElementAt(MyRandom.Range(0, count));
    }

    public static T? RandomPickParams<T>(params T[] items) => RandomPick(items);

    public static Vector2Int RandomAdjacentDirection() => RandomPick(AdjacentDirections);

    /// <summary>Shuffles in place from the back: n − 1 draws for n elements.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = MyRandom.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>The element at the index clamped into the array, for tables that end before the deepest floor.</summary>
    public static T ClampGet<T>(int index, T[] array) => array[Math.Clamp(index, 0, array.Length - 1)];

    public static int manhattanDistance(Vector2Int offset) => Math.Abs(offset.x) + Math.Abs(offset.y);

    /// <summary>The Chebyshev length: how many king's moves the offset takes.</summary>
    public static int DiamondMagnitude(Vector2Int offset) => Math.Max(Math.Abs(offset.x), Math.Abs(offset.y));

    public static int DiamondDistanceToPlayer(Actor actor) => DiamondMagnitude(actor.pos - GameModel.main!.player!.pos);

    /// <summary>Maps the value linearly from one interval onto another, without clamping.</summary>
    public static float MapLinear(float value, float from1, float to1, float from2, float to2) =>
        from2 + (value - from1) / (to1 - from1) * (to2 - from2);

    /// <summary>The display form of a class name: a space before every capital letter, "GoldGrass" reads "Gold Grass".</summary>
    public static string WithSpaces(string name)
    {
        var spaced = new StringBuilder(name.Length * 2);
        foreach (char c in name)
        {
            if (c is >= 'A' and <= 'Z')
            {
                spaced.Append(' ');
            }
            spaced.Append(c);
        }
        return spaced.ToString().TrimStart();
    }

    /// <summary>The damage line of a weapon's text.</summary>
    public static string DescribeDamageSpread(int min, int max)
    {
        if (min == 0 && max == 0)
        {
            return "";
        }
        return min == max ? $"{min} damage.\n" : $"{min} - {max} damage.\n";
    }

    /// <summary>A 3x3 pattern turned a quarter counter-clockwise (y up): what was expected at (dx, dy) is expected at (−dy, dx).</summary>
    public static int[,] Rotate90(int[,] grid)
    {
        var turned = new int[3, 3];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                turned[i, j] = grid[j, 2 - i];
            }
        }
        return turned;
    }

    /// <summary>Fills the 3x3 pattern around (x, y) with the function of each cell, or the given value off the floor.</summary>
    public static void FillChunkCenteredAt(Floor floor, int x, int y, int[,] grid, Func<Vector2Int, int> valueOf, int outOfBoundsValue)
    {
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                var cell = new Vector2Int(x + i, y + j);
                grid[i + 1, j + 1] = floor.InBounds(cell) ? valueOf(cell) : outOfBoundsValue;
            }
        }
    }

    /// <summary>
    /// The tile of the current floor under a world point, or null while it is unexplored. The point is held
    /// inside the floor, so a point past an edge finds the border tile. The caller turns a screen point into
    /// the world point, since the model has no camera.
    /// </summary>
    public static Tile? GetVisibleTileAt(Vector2 worldPoint)
    {
        var floor = GameModel.RequireMain().currentFloor;
        var last = floor.boundsMax - new Vector2Int(1, 1);
        var cell = new Vector2Int(ClampedCell(worldPoint.X, floor.boundsMin.x, last.x), ClampedCell(worldPoint.Y, floor.boundsMin.y, last.y));
        return floor.tiles[cell] is { visibility: not TileVisiblity.Unexplored } tile ? tile : null;
    }

    // Clamped before the cast, so a point far off the floor cannot overflow the integer.
    private static int ClampedCell(float coordinate, int min, int max) => (int)Math.Clamp(MathF.Round(coordinate), min, max);

    public static Vector2 getXY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 withZ(this Vector2 vector, float z) => new(vector.X, vector.Y, z);

    public static IEnumerable<T> Yield<T>(params T[] items)
    {
        foreach (T item in items)
        {
            yield return item;
        }
    }

    /// <summary>A cheap hash-like number from a float.</summary>
    public static float Rand(float input) => MathF.Sin(input * 192391.23f) % 1f;
}
