/*
 * Checks a chance that grows with each failure in a row: a try succeeds with the constant times
 * one more than the failures so far, and a success sets the count back to zero. CfromP turns a
 * wanted long-run rate into that constant and PfromC goes the other way, so they are checked
 * against known values, against each other and against a long seeded run. The random stream and
 * the log are static, so tests that draw set a seed first, and the console stays silent for the
 * length of a test.
 */
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Random;

public sealed class PseudoRandomDistributionTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the setting from before it
    /// was switched off, and Dispose can put it back.
    /// </summary>
    private readonly bool wroteToConsole = Log.WriteToConsole;

    public PseudoRandomDistributionTests()
    {
        // Every test logs a line; long runs would flood the console.
        Log.WriteToConsole = false;
    }

    public void Dispose() => Log.WriteToConsole = wroteToConsole;

    [Fact]
    public void AConstantOfOneSucceedsEveryTime()
    {
        var distribution = new PseudoRandomDistribution(1f);
        MyRandom.SetSeed(1);

        Assert.All(Enumerable.Range(0, 1000), _ => Assert.True(distribution.Test()));
        Assert.Equal(0, distribution.timesSinceLastProc);
    }

    [Fact]
    public void AQuarterConstantNeverFailsFourTimesInARow()
    {
        var distribution = new PseudoRandomDistribution(0.25f);
        MyRandom.SetSeed(2);
        int successes = 0;
        for (int i = 0; i < 20000; i++)
        {
            int failsBefore = distribution.timesSinceLastProc;
            bool success = distribution.Test();

            Assert.Equal(success ? 0 : failsBefore + 1, distribution.timesSinceLastProc);
            // The chances run 0.25, 0.5, 0.75, 1, so after three failures the fourth try must
            // succeed.
            Assert.True(distribution.timesSinceLastProc <= 3);
            successes += success ? 1 : 0;
        }
        Assert.InRange(successes, 1, 19999);
    }

    [Fact]
    public void EachTestLogsTheFailuresAndTheChance()
    {
        // Two failures so far make the chance 0.25 * 3 = 0.75, and the log shows the count from
        // before the try.
        var distribution = new PseudoRandomDistribution(0.25f) { timesSinceLastProc = 2 };
        var lines = new List<(LogLevel, string)>();
        void Listen(LogLevel level, string message) => lines.Add((level, message));
        MyRandom.SetSeed(3);

        Log.Written += Listen;
        try
        {
            distribution.Test();
        }
        finally
        {
            // The event outlives the test, so the listener must come off even when Test throws.
            Log.Written -= Listen;
        }

        Assert.Equal([(LogLevel.Information, "2, 0.75")], lines);
    }

    [Theory]
    [InlineData(0.5, 0.302103, 0.0000005)]
    [InlineData(0.04, 0.00244856, 0.000000005)]
    public void TheConstantOfARate(double rate, double expected, double tolerance)
    {
        decimal constant = PseudoRandomDistribution.CfromP((decimal)rate);

        Assert.InRange((double)constant, expected - tolerance, expected + tolerance);
        Assert.InRange((double)PseudoRandomDistribution.PfromC(constant), rate - 1e-9, rate + 1e-9);
    }

    [Fact]
    public void TheItemsConstantsAreTheBisectionsOfTheirRates()
    {
        Assert.Equal(ItemTanglefoot.prdC, (float)PseudoRandomDistribution.CfromP(0.04m));
        Assert.Equal(ItemStoutShield.prdC50, (float)PseudoRandomDistribution.CfromP(0.5m));
    }

    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(0.5, 2.0 / 3.0)]
    public void TheRateOfAConstant(double constant, double rate)
    {
        // With 0.5 the first try succeeds half the time and the second surely, so a success takes
        // 0.5 * 1 + 0.5 * 2 = 1.5 tries on average, a rate of 2/3.
        Assert.Equal(rate, (double)PseudoRandomDistribution.PfromC((decimal)constant), 12);
    }

    [Theory]
    [InlineData(0.5, 0.004)]
    [InlineData(0.04, 0.0015)]
    public void TheLongRunRateMatchesTheAskedRate(double rate, double margin)
    {
        var distribution = new PseudoRandomDistribution((float)PseudoRandomDistribution.CfromP((decimal)rate));
        MyRandom.SetSeed(2024);
        const int tries = 200_000;

        int successes = Enumerable.Range(0, tries).Count(_ => distribution.Test());

        Assert.InRange((double)successes / tries, rate - margin, rate + margin);
    }
}
