/*
 * Gradient noise over a lattice of unit cubes. Sample hashes the cube's eight corners through a
 * shuffled table, lets Grad weigh the offset from each corner, and blends the results with Lerp
 * using faded fractions. At whole-number coordinates the result is 0.
 */
namespace Cavebloom.Game.Presentation.Common;

/// <summary>Smooth 3-dimensional noise in about [-1, 1], the same for the same point on every run.</summary>
internal static class PerlinNoise
{
    private static readonly int[] Permutation = MakePermutation();

    private static int[] MakePermutation()
    {
        var order = Enumerable.Range(0, 256).ToArray();
        // The fixed seed makes the table, and so the noise, repeatable.
        new Random(1729).Shuffle(order);
        // Doubled so that sums such as p[xi + 1] + yi, plus 1, which reach 511, need no wrapping.
        return order.Concat(order).ToArray();
    }

    public static float Sample(float x, float y, float z)
    {
        // Masking repeats the pattern every 256 units and also suits negatives: -0.5 floors to -1,
        // which becomes 255.
        var (xi, yi, zi) = ((int)MathF.Floor(x) & 255, (int)MathF.Floor(y) & 255, (int)MathF.Floor(z) & 255);
        x -= MathF.Floor(x);
        y -= MathF.Floor(y);
        z -= MathF.Floor(z);
        var (u, v, w) = (Fade(x), Fade(y), Fade(z));
        var p = Permutation;
        int a = p[xi] + yi, aa = p[a] + zi, ab = p[a + 1] + zi;
        int b = p[xi + 1] + yi, ba = p[b] + zi, bb = p[b + 1] + zi;
        return Lerp(w,
            Lerp(v, Lerp(u, Grad(p[aa], x, y, z), Grad(p[ba], x - 1, y, z)), Lerp(u, Grad(p[ab], x, y - 1, z), Grad(p[bb], x - 1, y - 1, z))),
            Lerp(v, Lerp(u, Grad(p[aa + 1], x, y, z - 1), Grad(p[ba + 1], x - 1, y, z - 1)), Lerp(u, Grad(p[ab + 1], x, y - 1, z - 1), Grad(p[bb + 1], x - 1, y - 1, z - 1))));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float t, float a, float b) => a + t * (b - a);

    private static float Grad(int hash, float x, float y, float z)
    {
        var h = hash & 15;
        var u = h < 8 ? x : y;
        var v = h < 4 ? y : h is 12 or 14 ? x : z;
        return ((h & 1) == 0 ? u : -u) + ((h & 2) == 0 ? v : -v);
    }
}
