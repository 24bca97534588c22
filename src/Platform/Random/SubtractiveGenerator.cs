namespace Cavebloom.Platform.Random;

/// <summary>
/// Knuth's subtractive generator with a 56-entry table. A given seed always yields the same
/// sequence, on every machine, so a run and each of its floors replay from their seeds.
/// </summary>
public sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;
    private const int TableSize = 56;
    private const int Lag = 21;

    private readonly int[] table = new int[TableSize];
    private int next;
    private int nextp;

    public SubtractiveGenerator(int seed)
    {
        int t = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = SeedConstant - t;
        table[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int k = 21 * i % 55;
            table[k] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Modulus;
            }
            mj = table[k];
        }
        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i < TableSize; i++)
            {
                table[i] -= table[1 + (i + 30) % 55];
                if (table[i] < 0)
                {
                    table[i] += Modulus;
                }
            }
        }
        next = 0;
        nextp = Lag;
    }

    /// <summary>The next raw sample, in [0, 2147483647).</summary>
    public int Next()
    {
        if (++next >= TableSize)
        {
            next = 1;
        }
        if (++nextp >= TableSize)
        {
            nextp = 1;
        }
        int r = table[next] - table[nextp];
        if (r == Modulus)
        {
            r--;
        }
        if (r < 0)
        {
            r += Modulus;
        }
        table[next] = r;
        return r;
    }

    /// <summary>The next sample scaled into [0, 1).</summary>
    public double NextDouble() => Next() * (1.0 / Modulus);

    /// <summary>
    /// A draw in [min, max). It always takes a sample, even when the span is empty, so the
    /// stream advances the same way whatever the bounds.
    /// </summary>
    public int Range(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        long span = (long)max - min;
        if (span <= int.MaxValue)
        {
            return (int)(NextDouble() * span) + min;
        }
        return (int)((long)(NextDoubleForLargeSpan() * span) + min);
    }

    // One sample has only 31 bits; a span beyond that needs a sign bit from a second sample.
    private double NextDoubleForLargeSpan()
    {
        int r = Next();
        if (Next() % 2 == 0)
        {
            r = -r;
        }
        return (r + (Modulus - 1.0)) / (2.0 * Modulus - 1.0);
    }
}
