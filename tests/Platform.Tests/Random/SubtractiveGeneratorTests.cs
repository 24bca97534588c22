using Cavebloom.Platform.Random;

namespace Cavebloom.Platform.Tests.Random;

// A seeded System.Random uses the same subtractive method, so it serves as the oracle.
public class SubtractiveGeneratorTests
{
    private const int SamplesPerSeed = 2000;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int> { 0, 1, -1, 42, -42, 161803398, -161803398, 161803399, int.MaxValue, int.MinValue, int.MinValue + 1 };
        var picker = new System.Random(20240601);
        for (int i = 0; i < 40; i++)
        {
            seeds.Add(picker.Next(int.MinValue, int.MaxValue));
        }
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RawSamplesMatchTheOracle(int seed)
    {
        var generator = new SubtractiveGenerator(seed);
        var oracle = new System.Random(seed);
        for (int i = 0; i < SamplesPerSeed; i++)
        {
            Assert.Equal(oracle.Next(), generator.Next());
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void DoublesMatchTheOracle(int seed)
    {
        var generator = new SubtractiveGenerator(seed);
        var oracle = new System.Random(seed);
        for (int i = 0; i < SamplesPerSeed; i++)
        {
            Assert.Equal(oracle.NextDouble(), generator.NextDouble());
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RangesMatchTheOracleForSmallAndLargeSpans(int seed)
    {
        (int min, int max)[] bounds =
        [
            (0, 1), (3, 3), (105, 111), (-10, 10), (0, int.MaxValue), (-1, int.MaxValue),
            (int.MinValue, int.MaxValue), (int.MinValue, 0), (int.MinValue, 1), (-5, int.MaxValue - 1),
        ];
        var generator = new SubtractiveGenerator(seed);
        var oracle = new System.Random(seed);
        for (int i = 0; i < SamplesPerSeed; i++)
        {
            (int min, int max) = bounds[i % bounds.Length];
            Assert.Equal(oracle.Next(min, max), generator.Range(min, max));
        }
    }

    [Fact]
    public void EmptySpanStillTakesASample()
    {
        var generator = new SubtractiveGenerator(7);
        var reference = new SubtractiveGenerator(7);

        Assert.Equal(3, generator.Range(3, 3));
        reference.Next();
        Assert.Equal(reference.Next(), generator.Next());
    }

    [Fact]
    public void ReversedBoundsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SubtractiveGenerator(1).Range(5, 2));
    }
}
