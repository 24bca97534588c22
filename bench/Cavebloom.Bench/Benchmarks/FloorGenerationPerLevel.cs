using System.Diagnostics;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Mean time to build one cave floor, over depths 1 to 36 of 50 runs.</summary>
internal sealed class FloorGenerationPerLevel : IBenchmark
{
    private const int Runs = 50;
    // Enough runs for the JIT to finish optimising the generator (see Throughput); ten left the first measured runs slow.
    private const int WarmUpRuns = 40;

    public string Name => "floorgen_ms_per_level";
    public string Unit => "ms";

    public double Measure()
    {
        for (var seed = 0; seed < WarmUpRuns; seed++)
        {
            Throughput.Keep(GeneratedRun.CaveFloors(GeneratedRun.For(-1 - seed)).Count());
        }
        var clock = new Stopwatch();
        for (var seed = 0; seed < Runs; seed++)
        {
            var generator = GeneratedRun.For(seed);
            clock.Start();
            Throughput.Keep(GeneratedRun.CaveFloors(generator).Count());
            clock.Stop();
        }
        return clock.Elapsed.TotalMilliseconds / (Runs * GeneratedRun.DeepestDepth);
    }
}
