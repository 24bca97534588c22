using Cavebloom.Engine;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Managed bytes the deep cave's game scene allocates per frame once warmed up, with the player standing still and with
/// the player stepping about, drawn by the window's renderer, which keeps no copy of its draws (as the headless
/// recorder does). Needs a display; prints skip lines without one.
/// </summary>
internal static class FrameAllocationGameScene
{
    public static void Report()
    {
        WindowFrames.Report("frame_alloc_bytes_standing", "bytes", world => Measure(world, walking: false));
        WindowFrames.Report("frame_alloc_bytes_walking", "bytes", world => Measure(world, walking: true));
    }

    private static double Measure(World world, bool walking) =>
        WindowFrames.AllocatedBytesPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames, DeepCaveScene.Load(world, walking));
}
