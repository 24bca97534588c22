/*
 * Pins the Util helpers that need no floor: random picks and shuffles, clamped lookup, distances,
 * text and grid rotation. The random tests seed the shared MyRandom, work out the expected draws,
 * seed it again and call the helper. They then compare the next sample as well, which shows how
 * many draws the helper used. A helper that drew more or fewer would shift everything drawn after
 * it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Common;

public class UtilTests
{
    private const int Seed = 77;

    [Fact]
    public void PickingFromNothingDrawsNothingAndGivesTheDefault()
    {
        int[] samples = RandomStream.SamplesOf(Seed, 1);
        MyRandom.SetSeed(Seed);

        Assert.Null(Util.RandomPick(Array.Empty<string>()));
        Assert.Equal(Vector2Int.zero, Util.RandomPick(new List<Vector2Int>()));
        Assert.Equal(DayOfWeek.Sunday, Util.RandomPickParams<DayOfWeek>());
        // The first sample of the seed is still to come only if none of the three picks drew. The
        // defaults differ by type: null, the zero vector and Sunday, the enum's zero value.
        Assert.Equal(samples[0], MyRandom.Next());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APickIsTheElementAtOneDrawnIndexOfALazySequence(int seed)
    {
        static IEnumerable<string> Names()
        {
            yield return "Blob";
            yield return "Jackal";
            yield return "Snail";
            yield return "Bat";
        }
        MyRandom.SetSeed(seed);
        // Four names, so one draw in [0, 4) chooses. The iterator has neither a count nor an
        // indexer, and the helper must cope without extra draws.
        int index = MyRandom.Range(0, 4);
        int following = MyRandom.Next();
        MyRandom.SetSeed(seed);

        Assert.Equal(Names().ElementAt(index), Util.RandomPick(Names()));
        Assert.Equal(following, MyRandom.Next());
    }

    [Fact]
    public void PicksCoverEveryElement()
    {
        MyRandom.SetSeed(Seed);
        var picked = Enumerable.Range(0, 500).Select(_ => Util.RandomAdjacentDirection()).ToHashSet();

        // Comparing sets checks both ways: each direction turns up within the 500 picks, and
        // nothing outside the list does. The fixed seed keeps the outcome the same on each run.
        Assert.Equal(Util.AdjacentDirections.ToHashSet(), picked);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(-9)]
    public void ShufflingFiveElementsDrawsFourTimesWithShrinkingBounds(int seed)
    {
        MyRandom.SetSeed(seed);
        // The draws run from the end of the list: the first picks a partner for index 4 among 0 to
        // 4, the last one for index 1 among 0 and 1. Index 0 is then settled without a draw.
        int[] swaps = [MyRandom.Range(0, 5), MyRandom.Range(0, 4), MyRandom.Range(0, 3), MyRandom.Range(0, 2)];
        int following = MyRandom.Next();
        var expected = new List<int> { 10, 11, 12, 13, 14 };
        for (int step = 0; step < swaps.Length; step++)
        {
            int last = 4 - step;
            (expected[swaps[step]], expected[last]) = (expected[last], expected[swaps[step]]);
        }

        MyRandom.SetSeed(seed);
        var list = new List<int> { 10, 11, 12, 13, 14 };
        Util.Shuffle(list);

        Assert.Equal(expected, list);
        Assert.Equal(following, MyRandom.Next());
    }

    [Fact]
    public void ShufflingOneOrNoElementDrawsNothing()
    {
        int[] samples = RandomStream.SamplesOf(Seed, 1);
        MyRandom.SetSeed(Seed);

        Util.Shuffle(new List<int>());
        Util.Shuffle(new List<int> { 1 });

        Assert.Equal(samples[0], MyRandom.Next());
    }

    [Theory]
    [InlineData(-3, "a")]
    [InlineData(0, "a")]
    [InlineData(1, "b")]
    [InlineData(2, "c")]
    [InlineData(40, "c")]
    public void ClampGetStaysInsideTheTable(int index, string expected)
    {
        // An index below 0 gives the first element and one past the end the last: -3 reads index
        // 0, 40 reads index 2.
        Assert.Equal(expected, Util.ClampGet(index, new[] { "a", "b", "c" }));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, -4, 7, 4)]
    [InlineData(-2, -2, 4, 2)]
    [InlineData(0, 5, 5, 5)]
    public void GridDistances(int x, int y, int manhattan, int diamond)
    {
        var offset = new Vector2Int(x, y);

        // For (3, -4) the signs are dropped: the sum is 3 + 4 = 7 and the longer axis is 4.
        Assert.Equal(manhattan, Util.manhattanDistance(offset));
        Assert.Equal(diamond, Util.DiamondMagnitude(offset));
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(20f, 0f, 10f, 0f, 100f, 200f)]
    [InlineData(0.25f, 1f, 0f, 1f, 1.2f, 1.15f)]
    public void MapLinearIsNotClamped(float value, float from1, float to1, float from2, float to2, float expected)
    {
        // A source range may run downwards: 0.25 lies 0.75 of the way from 1 to 0, and 1 + 0.75 *
        // 0.2 = 1.15. 20 is twice the range 0 to 10, so it gives 200. The final 5 is the number of
        // decimals compared.
        Assert.Equal(expected, Util.MapLinear(value, from1, to1, from2, to2), 5);
    }

    [Theory]
    [InlineData("GoldGrass", "Gold Grass")]
    [InlineData("ItemJackalHide", "Item Jackal Hide")]
    [InlineData("ABC", "A B C")]
    [InlineData("HP", "H P")]
    [InlineData("", "")]
    [InlineData("lowercase", "lowercase")]
    [InlineData("Level2Boss", "Level2 Boss")]
    [InlineData("ÉclairÜber", "ÉclairÜber")]
    public void WithSpacesSplitsBeforeEveryCapital(string name, string display)
    {
        // The first letter gets no space before it, nor does a digit, and the accented capital in
        // the last case does not split the word.
        Assert.Equal(display, Util.WithSpaces(name));
    }

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(2, 2, "2 damage.\n")]
    [InlineData(1, 3, "1 - 3 damage.\n")]
    [InlineData(0, 2, "0 - 2 damage.\n")]
    public void DescribeDamageSpread(int min, int max, string line)
    {
        // Equal bounds shorten to one number, and 0 to 0 gives no line at all, while 0 to 2 still
        // shows its zero.
        Assert.Equal(line, Util.DescribeDamageSpread(min, max));
    }

    [Fact]
    public void RotatingTurnsAnOffsetAQuarterCounterClockwise()
    {
        var pattern = new int[3, 3];
        pattern[2, 1] = 1; // expected at (1, 0), to the right
        pattern[0, 0] = 2; // expected at (-1, -1)

        // Cell [x + 1, y + 1] stands for the offset (x, y), and the turn sends (x, y) to (-y, x).
        int[,] turned = Util.Rotate90(pattern);

        var expected = new int[3, 3];
        expected[1, 2] = 1; // now above, (0, 1)
        expected[2, 0] = 2; // now at (1, -1)
        Assert.Equal(expected, turned);
        Assert.NotSame(pattern, turned);
    }

    [Fact]
    public void FourQuarterTurnsGiveThePatternBack()
    {
        int[,] pattern = { { 0, 1, 2 }, { 3, 4, 5 }, { 6, 7, 8 } };

        // Distinct numbers make each cell traceable: the 2 at [0, 2], offset (-1, 1), lands at [0,
        // 0], offset (-1, -1).
        Assert.Equal(new[,] { { 2, 5, 8 }, { 1, 4, 7 }, { 0, 3, 6 } }, Util.Rotate90(pattern));
        Assert.Equal(pattern, Util.Rotate90(Util.Rotate90(Util.Rotate90(Util.Rotate90(pattern)))));
    }

    [Fact]
    public void TheNeighboursAreListedXOuterYInner()
    {
        var expected = new List<Vector2Int>();
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                if (x != 0 || y != 0)
                {
                    expected.Add(new Vector2Int(x, y));
                }
            }
        }

        // The order matters as well as the content, since a pick takes the element at a drawn
        // index: another order would turn the same draw into another direction.
        Assert.Equal(expected, Util.AdjacentDirections);
    }
}
