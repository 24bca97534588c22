/*
 * Holds MyRandom to the sequence of the seeded System.Random, including how many samples each call
 * uses up. The generator is static state shared by its callers, so each test calls SetSeed before
 * drawing. Saved games or tests that rely on a seed would see other results if the order or number
 * of draws changed.
 */
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Random;

public class MyRandomTests
{
    /// <summary>
    /// The outermost values matter because int.MinValue has no positive counterpart, so simply
    /// negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-17)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void TheSameSeedGivesTheSameDraws(int seed)
    {
        MyRandom.SetSeed(seed);
        var first = Enumerable.Range(0, 50).Select(_ => MyRandom.Range(-100, 100)).ToList();
        MyRandom.SetSeed(seed);
        var second = Enumerable.Range(0, 50).Select(_ => MyRandom.Range(-100, 100)).ToList();

        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void DrawsMatchTheSeededSystemGenerator(int seed)
    {
        var oracle = new System.Random(seed);
        MyRandom.SetSeed(seed);
        for (int i = 0; i < 300; i++)
        {
            // The three kinds of draw alternate on both generators, so a call that used too many
            // or too few samples would throw off the draws after it.
            Assert.Equal(oracle.Next(), MyRandom.Next());
            Assert.Equal(oracle.Next(105, 111), MyRandom.Range(105, 111));
            Assert.Equal((float)oracle.NextDouble(), MyRandom.value);
        }
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 2)]
    [InlineData(0, -10, -10)]
    public void AnEmptyOrReversedRangeGivesItsUpperBoundAndStillTakesASample(int min, int max, int expected)
    {
        int[] samples = RandomStream.SamplesOf(99, 2);
        MyRandom.SetSeed(99);

        Assert.Equal(expected, MyRandom.Range(min, max));
        // Range has used samples[0] even though its result was already fixed, so the next draw
        // must be samples[1].
        Assert.Equal(samples[1], MyRandom.Next());
    }

    [Fact]
    public void RangeExcludesItsUpperBound()
    {
        MyRandom.SetSeed(3);
        var seen = Enumerable.Range(0, 2000).Select(_ => MyRandom.Range(105, 111)).ToHashSet();

        // The six values 105 to 110 all turn up in 2000 draws, and 111 does not.
        Assert.Equal(Enumerable.Range(105, 6).ToHashSet(), seen);
    }

    [Fact]
    public void ARangeOfCellsDrawsXFirst()
    {
        MyRandom.SetSeed(11);
        int x = MyRandom.Range(0, 40);
        int y = MyRandom.Range(10, 20);
        // Going back to the same seed replays the two draws; taking y first would give each axis
        // the other's sample.
        MyRandom.SetSeed(11);

        Assert.Equal(new Vector2Int(x, y), MyRandom.Range(new Vector2Int(0, 10), new Vector2Int(40, 20)));
    }
}
