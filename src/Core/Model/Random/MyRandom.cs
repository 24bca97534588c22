using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Random;

namespace Cavebloom.Core.Model.Random;

/// <summary>
/// The one random stream of the rules and of floor generation, so a seed replays a run.
/// Not synchronised: only one thread draws at a time (the main thread, or the loader while
/// the main thread waits).
/// </summary>
public static class MyRandom
{
    private static SubtractiveGenerator? generator;

    private static SubtractiveGenerator Generator => generator ??= new SubtractiveGenerator(Environment.TickCount);

    public static void SetSeed(int seed) => generator = new SubtractiveGenerator(seed);

    /// <summary>The next raw sample, in [0, 2147483647).</summary>
    public static int Next() => Generator.Next();

    /// <summary>A draw in [min, max); <paramref name="max"/> when max ≤ min. Always takes one sample.</summary>
    public static int Range(int min, int max) => Generator.Range(Math.Min(min, max), max);

    public static Vector2Int Range(Vector2Int min, Vector2Int max)
    {
        int x = Range(min.x, max.x);
        int y = Range(min.y, max.y);
        return new Vector2Int(x, y);
    }

    /// <summary>A sample in [0, 1], rounded to single precision (so a very few samples give exactly 1).</summary>
    public static float value => (float)Generator.NextDouble();
}
