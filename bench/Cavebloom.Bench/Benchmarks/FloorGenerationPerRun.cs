namespace Cavebloom.Bench.Benchmarks;

/// <summary>Time to build every cave floor of one run.</summary>
internal sealed class FloorGenerationPerRun : IBenchmark
{
    private const int RunSeed = 20240601;
    // As many as the per-level figure needs for the generator to reach its optimised form.
    private const int WarmUpRuns = 40;
    private const int MeasuredRuns = 30;

    public string Name => "floorgen_run_ms";
    public string Unit => "ms";

    public double Measure() => 1000 / Throughput.PerSecond(BuildOneRun, WarmUpRuns, MeasuredRuns);

    private static long BuildOneRun()
    {
        Throughput.Keep(GeneratedRun.CaveFloors(GeneratedRun.For(RunSeed)).Count());
        return 1;
    }
}
