using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Random;

namespace Cavebloom.Core.Tests.Model.Random;

/// <summary>Puts the shared stream where its next value is one a test needs.</summary>
internal static class RandomStream
{
    private const int Seed = 1;

    // Finding a rare value takes tens of millions of samples; remember where each one lies.
    private static readonly Dictionary<float, long> SkipsBefore = [];

    /// <summary>Reseeds <see cref="MyRandom"/> and skips ahead until its next value equals <paramref name="value"/>.</summary>
    public static void PositionBeforeValue(float value)
    {
        if (!SkipsBefore.TryGetValue(value, out long skip))
        {
            var scout = new SubtractiveGenerator(Seed);
            while ((float)scout.NextDouble() != value)
            {
                skip++;
            }
            SkipsBefore[value] = skip;
        }
        MyRandom.SetSeed(Seed);
        for (long i = 0; i < skip; i++)
        {
            MyRandom.Next();
        }
    }

    /// <summary>The samples the stream would give after <see cref="MyRandom.SetSeed"/> with <paramref name="seed"/>.</summary>
    public static int[] SamplesOf(int seed, int count)
    {
        var generator = new SubtractiveGenerator(seed);
        return Enumerable.Range(0, count).Select(_ => generator.Next()).ToArray();
    }
}
