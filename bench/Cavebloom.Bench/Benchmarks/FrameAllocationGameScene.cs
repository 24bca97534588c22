using Cavebloom.Engine;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Managed bytes the deep cave's game scene allocates per frame once warmed up, drawn by the window's renderer, which
/// keeps no copy of its draws (as the headless recorder does). Needs a display; prints a skip line without one.
/// </summary>
internal static class FrameAllocationGameScene
{
    private const string Name = "frame_alloc_bytes";

    public static void Report() => WindowFrames.Report(Name, "bytes", Measure);

    private static double Measure(World world) =>
        WindowFrames.AllocatedBytesPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames, DeepCaveScene.Load(world));
}
