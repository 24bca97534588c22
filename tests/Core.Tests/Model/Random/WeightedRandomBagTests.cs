/*
 * Checks draws from a bag of weighted entries: a random value times the total weight gives a
 * target, and the first entry whose running sum reaches it is drawn. Tests of exact boundaries
 * place the shared stream with RandomStream just before the value they need, while the others set
 * a seed or expect the same result from any value. Further tests cover the discount that lowers a
 * drawn entry's share, lookup by item equality, exclusion, cloning and the text form.
 */
using Cavebloom.Core.Model.Random;

namespace Cavebloom.Core.Tests.Model.Random;

public class WeightedRandomBagTests
{
    /// <summary>
    /// Entries go in as listed, and that order matters: running sums, the fallback entry and the
    /// text form all follow it.
    /// </summary>
    private static WeightedRandomBag<string> Bag(params (float weight, string item)[] entries)
    {
        var bag = new WeightedRandomBag<string>();
        foreach ((float weight, string item) in entries)
        {
            bag.Add(weight, item);
        }
        return bag;
    }

    [Theory]
    [InlineData(0.5f, "b")]   // target 2: running sums 1, 3
    [InlineData(0.25f, "a")]  // target 1 reaches the first sum exactly
    [InlineData(0.75f, "b")]  // target 3 reaches the second sum exactly
    [InlineData(1f, "c")]
    public void ADrawReturnsTheFirstEntryWhoseRunningWeightReachesTheTarget(float value, string expected)
    {
        var bag = Bag((1, "a"), (2, "b"), (1, "c"));
        RandomStream.PositionBeforeValue(value);

        Assert.Equal(expected, bag.GetRandom());
    }

    [Fact]
    public void ZeroWeightsAreNeverDrawnOnceAnyWeightComesBefore()
    {
        // The zero entry leaves the running sum at 1, so a target it could reach has already been
        // reached by "a".
        var bag = Bag((1, "a"), (0, "never"), (1, "b"));
        MyRandom.SetSeed(4);

        var drawn = Enumerable.Range(0, 3000).Select(_ => bag.GetRandom()).ToHashSet();

        Assert.Equal(new HashSet<string?> { "a", "b" }, drawn);
    }

    [Fact]
    public void ABagOfZeroWeightsAlwaysGivesItsFirstEntry()
    {
        var bag = Bag((0, "first"), (0, "second"));
        MyRandom.SetSeed(8);

        // The total is 0 and so is the target, which the first running sum, also 0, reaches at
        // once.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal("first", bag.GetRandom()));
    }

    [Fact]
    public void AnEmptyBagGivesNothing()
    {
        Assert.Null(new WeightedRandomBag<string>().GetRandom());
    }

    [Fact]
    public void ATargetAboveTheSinglePrecisionRunningSumFallsToTheLastWeightedEntry()
    {
        // In single precision 1 + 3e-8 + 3e-8 stays 1, while the total rounds up to 1.00000012.
        var bag = Bag((1, "a"), (3e-8f, "b"), (3e-8f, "c"), (0, "none"));
        Assert.True(bag.GetAccumulatedWeight() > 1f);
        // A value of 1 makes the target the whole total, 1.00000012, which no running sum reaches.
        // The draw then falls back past the weightless "none" to "c".
        RandomStream.PositionBeforeValue(1f);

        Assert.Equal("c", bag.GetRandom());
    }

    [Fact]
    public void DiscountingOneOfTwoEqualEntriesCutsItsChanceByThirtyPercent()
    {
        var bag = Bag((1, "a"), (1, "b"));
        MyRandom.SetSeed(2);

        string drawn = bag.GetRandomAndDiscount();
        string other = drawn == "a" ? "b" : "a";

        // The share falls from 0.5 to 0.5 * 0.7 = 0.35. With the other weight fixed at 1, w / (w +
        // 1) = 0.35 gives w = 0.35 / 0.65 = 0.538462.
        Assert.Equal(0.538462f, bag.GetWeight(drawn), 6);
        Assert.Equal(1f, bag.GetWeight(other));
        Assert.Equal(0.35f, bag.GetWeight(drawn) / bag.GetAccumulatedWeight(), 6);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void DiscountingScalesTheDrawnShare(float reduceChanceBy)
    {
        var bag = Bag((1.05f, "blobs"), (0.9f, "snails"), (0.35f, "spiders"));
        MyRandom.SetSeed(31);
        // The shares must be taken before the draw, because the discount changes both the drawn
        // weight and the total.
        var before = bag.ToDictionary(entry => entry.item, entry => entry.weight / bag.GetAccumulatedWeight());

        string drawn = bag.GetRandomAndDiscount(reduceChanceBy);

        Assert.Equal((1 - reduceChanceBy) * before[drawn], bag.GetWeight(drawn) / bag.GetAccumulatedWeight(), 5);
    }

    [Fact]
    public void ALoneEntryKeepsItsWeight()
    {
        var bag = Bag((2.5f, "only"));
        MyRandom.SetSeed(5);

        // A lone entry has a share of 1 at whatever positive weight, so no smaller weight could
        // lower its chance.
        Assert.Equal("only", bag.GetRandomAndDiscount());
        Assert.Equal(2.5f, bag.GetWeight("only"));
    }

    [Fact]
    public void DiscountingABagWithNoWeightLeftLeavesItUsable()
    {
        var bag = Bag((1, "a"), (0, "b"));
        MyRandom.SetSeed(6);

        Assert.Equal("a", bag.GetRandomAndDiscount());
        // The rest of the bag weighs 0, so the weight that balances "a" against it is 0 too. The
        // second draw then works on a total of 0 and must leave plain zeros, since a NaN from 0 /
        // 0 would spoil later draws.
        Assert.Equal(0f, bag.GetWeight("a"));
        Assert.Equal("a", bag.GetRandomAndDiscount());

        Assert.Equal([(0f, "a"), (0f, "b")], bag.ToList());
        Assert.Equal("a", bag.GetRandom());
    }

    [Fact]
    public void WeightsAreFoundByItemEqualityIncludingCallbacksToOneRoutine()
    {
        var bag = new WeightedRandomBag<Action>();
        bag.Add(0.4f, AddBats);
        bag.Add(0.35f, AddSpiders);

        // Delegates are equal when they call the same static method, so naming AddSpiders again
        // finds the entry added above. The lambda below is another method and matches nothing.
        bag.SetWeight(AddSpiders, 0.1f);

        Assert.Equal(0.1f, bag.GetWeight(AddSpiders));
        Assert.Equal(0.4f, bag.GetWeight(AddBats));
        Assert.Throws<ArgumentException>(() => bag.GetWeight(() => { }));
    }

    [Fact]
    public void DrawingWithoutSkipsTheExcludedItems()
    {
        var bag = Bag((5, "a"), (1, "b"), (5, "c"));
        MyRandom.SetSeed(12);

        // Only 1 part in 11 of the weight belongs to "b", so 200 draws in a row show that the
        // exclusion works and not luck.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal("b", bag.GetRandomWithout("a", "c")));
    }

    [Fact]
    public void DrawingWithoutEveryWeightedItemIsRefusedInsteadOfLoopingForever()
    {
        var bag = Bag((1, "a"), (0, "b"));

        // "b" has an entry but no weight, so excluding "a" leaves nothing that could be drawn.
        Assert.Throws<InvalidOperationException>(() => bag.GetRandomWithout("a"));
    }

    [Fact]
    public void ACloneHasItsOwnEntries()
    {
        var bag = Bag((1, "a"), (2, "b"));
        var clone = bag.Clone();
        clone.SetWeight("a", 9);

        Assert.Equal([(1f, "a"), (2f, "b")], bag.ToList());
        Assert.Equal([(9f, "a"), (2f, "b")], clone.ToList());
    }

    [Fact]
    public void TheTextFormNamesItemsAndCallbackRoutines()
    {
        var callbacks = new WeightedRandomBag<Action>();
        callbacks.Add(1.05f, AddBats);
        callbacks.Add(0.35f, AddSpiders);

        Assert.Equal("[WeightedRandomBag AddBats: 1.05, AddSpiders: 0.35]", callbacks.ToString());
        Assert.Equal("[WeightedRandomBag a: 1, b: 0.5]", Bag((1, "a"), (0.5f, "b")).ToString());
        Assert.Equal("[WeightedRandomBag ]", new WeightedRandomBag<int>().ToString());
    }

    [Fact]
    public void TheSumIsAddedInDoublePrecision()
    {
        var bag = Bag((16777216f, "big"), (1f, "x"), (1f, "y"));

        // At 2^24 a float can't hold the next odd number, so adding 1 twice in single precision
        // would stay at 16777216. The double sum is 16777218, which a float holds exactly.
        Assert.Equal(16777218f, bag.GetAccumulatedWeight());
    }

    private static void AddBats()
    {
    }

    private static void AddSpiders()
    {
    }
}
