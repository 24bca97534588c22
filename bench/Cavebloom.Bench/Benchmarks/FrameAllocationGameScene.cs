namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Managed bytes the deep cave's game scene allocates per frame once warmed up, first with the player standing still,
/// then, in the same window, stepping about; drawn by the window's renderer, which keeps no copy of its draws (as the
/// headless recorder does). Needs a display; prints skip lines without one.
/// </summary>
internal static class FrameAllocationGameScene
{
    private const string Standing = "frame_alloc_bytes_standing";
    private const string Walking = "frame_alloc_bytes_walking";

    public static void Report()
    {
        if (!WindowFrames.hasDisplay)
        {
            Console.WriteLine(WindowFrames.Skipped(Standing));
            Console.WriteLine(WindowFrames.Skipped(Walking));
            return;
        }
        using var world = WindowFrames.OpenWindow();
        var steps = DeepCaveScene.Load(world);
        var standing = WindowFrames.AllocatedBytesPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames);
        Console.WriteLine(Figure.Format(Standing, standing, "bytes"));
        var walking = WindowFrames.AllocatedBytesPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames, steps);
        Console.WriteLine(Figure.Format(Walking, walking, "bytes"));
    }
}
