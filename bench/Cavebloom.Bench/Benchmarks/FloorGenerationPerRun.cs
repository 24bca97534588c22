namespace Cavebloom.Bench.Benchmarks;

/// <summary>Time to build every cave floor of one run.</summary>
internal sealed class FloorGenerationPerRun : IBenchmark
{
    private const int RunSeed = 20240601;

    public string Name => "floorgen_run_ms";
    public string Unit => "ms";

    public double Measure() => 1000 / Throughput.PerSecond(BuildOneRun);

    private static long BuildOneRun()
    {
        Throughput.Keep(GeneratedRun.CaveFloors(GeneratedRun.For(RunSeed)).Count());
        return 1;
    }
}
