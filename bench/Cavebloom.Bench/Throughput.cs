using System.Diagnostics;

namespace Cavebloom.Bench;

/// <summary>
/// Measures how many operations per second a batch runs, after a warm-up counted in operations. The JIT compiles a
/// hot method up to three times (quickly, with counters, then optimised); a warm-up timed on a busy machine ends
/// before the last form and measures code that is still being optimised, while a count does the same work each time.
/// </summary>
internal static class Throughput
{
    private static long sink;

    /// <summary>Hands a result over so the JIT cannot drop the work that made it.</summary>
    public static void Keep(long result) => Volatile.Write(ref sink, sink + result);

    /// <summary>Runs what the warm-up counts unmeasured.</summary>
    /// <param name="runBatch">Runs one batch and returns how many operations it did.</param>
    public static void WarmUp(Func<long> runBatch, long operations) => Run(runBatch, operations);

    /// <summary>The mean rate over the measured operations, after the warm-up.</summary>
    public static double PerSecond(Func<long> runBatch, long warmUpOperations, long measuredOperations)
    {
        WarmUp(runBatch, warmUpOperations);
        var (done, elapsed) = Run(runBatch, measuredOperations);
        return done / elapsed.TotalSeconds;
    }

    /// <summary>
    /// The rate of a slow round, after the warm-up: the round at the given percentile of the rounds' times. A slow
    /// moment of a shared machine lands in a few rounds and leaves the percentile alone.
    /// </summary>
    public static double SlowRoundPerSecond(Func<long> runBatch, long warmUpOperations, int rounds, long roundOperations, double percentile)
    {
        WarmUp(runBatch, warmUpOperations);
        var rates = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            var (done, elapsed) = Run(runBatch, roundOperations);
            rates[round] = done / elapsed.TotalSeconds;
        }
        Array.Sort(rates);
        // Sorted, the slowest rate comes first: the round at the percentile of the times sits that far from the top.
        return rates[rounds - (int)Math.Ceiling(rounds * percentile)];
    }

    private static (long done, TimeSpan elapsed) Run(Func<long> runBatch, long operations)
    {
        long done = 0;
        var clock = Stopwatch.StartNew();
        while (done < operations)
        {
            done += runBatch();
        }
        return (done, clock.Elapsed);
    }
}
