namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Managed bytes the deep cave's game scene allocates per frame once warmed up, first with the player standing still,
/// then, in the same window, stepping about; drawn by the window's renderer, which keeps no copy of its draws (as the
/// headless recorder does). Measured in a child process with a window of its own: a process that has opened and
/// closed windows before sometimes crashes opening another. Needs a display; prints skip lines without one.
/// </summary>
internal static class FrameAllocationGameScene
{
    public const string Command = "frame-allocation";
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
        using var child = new BenchChild(Command);
        Console.WriteLine(child.ReadLine());
        Console.WriteLine(child.ReadLine());
    }

    /// <summary>In the child: both figures, one line each.</summary>
    public static int RunChild()
    {
        using var world = WindowFrames.OpenWindow();
        var steps = DeepCaveScene.Load(world);
        var standing = WindowFrames.AllocatedBytesPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames);
        Console.WriteLine(Figure.Format(Standing, standing, "bytes"));
        var walking = WindowFrames.AllocatedBytesPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames, steps);
        Console.WriteLine(Figure.Format(Walking, walking, "bytes"));
        Console.Out.Flush();
        return 0;
    }
}
