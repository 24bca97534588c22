using Cavebloom.Core.Model.Run;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Time to write the depth-20 run to its file, flushed to disk and renamed into place.</summary>
internal sealed class SaveTime : IBenchmark
{
    private const int WarmUpSaves = 300;
    private const int MeasuredSaves = 300;

    public string Name => "save_ms";
    public string Unit => "ms";

    public double Measure() => 1000 / Throughput.PerSecond(() =>
    {
        Serializer.Save(SavedRun.AtDepth20.model, SavedRun.AtDepth20.path);
        return 1;
    }, WarmUpSaves, MeasuredSaves);
}

/// <summary>Time to read the depth-20 run back: decoding, making the objects, the after-load hooks and the version steps.</summary>
internal sealed class LoadTime : IBenchmark
{
    private const int WarmUpLoads = 200;
    private const int MeasuredLoads = 150;

    public string Name => "load_ms";
    public string Unit => "ms";

    public double Measure() => 1000 / Throughput.PerSecond(() =>
    {
        Throughput.Keep(Serializer.Load(SavedRun.AtDepth20.path).seed);
        return 1;
    }, WarmUpLoads, MeasuredLoads);
}

/// <summary>The size of a walked-down run's file.</summary>
internal sealed class SaveSize(string name, SavedRun run) : IBenchmark
{
    public string Name => name;
    public string Unit => "bytes";

    public double Measure() => new FileInfo(run.path).Length;
}
