using System.Diagnostics;

namespace Cavebloom.Bench;

/// <summary>Measures how many operations per second a batch runs, after a warm-up so the JIT has settled.</summary>
internal static class Throughput
{
    // The JIT compiles a hot method up to three times (quickly, with counters, then optimised), the last well after it
    // first ran; two seconds let the model's methods reach their last form before the clock starts.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(1);
    private static long sink;

    /// <summary>Hands a result over so the JIT cannot drop the work that made it.</summary>
    public static void Keep(long result) => Volatile.Write(ref sink, sink + result);

    /// <param name="runBatch">Runs one batch and returns how many operations it did.</param>
    public static double PerSecond(Func<long> runBatch)
    {
        RunFor(WarmUp, runBatch);
        (long operations, TimeSpan elapsed) = RunFor(Measured, runBatch);
        return operations / elapsed.TotalSeconds;
    }

    private static (long operations, TimeSpan elapsed) RunFor(TimeSpan duration, Func<long> runBatch)
    {
        long operations = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration)
        {
            operations += runBatch();
        }
        return (operations, clock.Elapsed);
    }
}
