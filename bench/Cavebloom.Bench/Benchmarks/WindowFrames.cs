using System.Diagnostics;
using Cavebloom.Engine;
using Cavebloom.Engine.Backends.Window;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>What the window figures share: a real window when there is a display, a skip line when there is none, and the frame clock.</summary>
internal static class WindowFrames
{
    private const float FrameSeconds = 1f / 60f;

    /// <param name="measure">Given a fresh window, returns milliseconds per frame.</param>
    public static void Report(string name, Func<World, double> measure)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name} skipped no-display");
            return;
        }
        using var world = new World(new RaylibBackend(1280, 720, "Cavebloom bench", resizable: false));
        Console.WriteLine(Figure.Format(name, measure(world), "ms"));
    }

    /// <summary>Runs the warm-up frames, then times the measured ones, calling <paramref name="beforeFrame"/> with each one's index.</summary>
    public static double MillisecondsPerFrame(World world, int warmUpFrames, int measuredFrames, Action<int>? beforeFrame = null)
    {
        world.backend.targetFrameRate = 0;
        for (var i = 0; i < warmUpFrames; i++)
        {
            world.Step(FrameSeconds);
        }
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < measuredFrames; i++)
        {
            beforeFrame?.Invoke(i);
            world.Step(FrameSeconds);
        }
        return clock.Elapsed.TotalMilliseconds / measuredFrames;
    }
}
