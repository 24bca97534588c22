using System.Diagnostics;
using Cavebloom.Engine;
using Cavebloom.Engine.Backends.Window;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>What the window figures share: a real window when there is a display, a skip line when there is none, and the frame loop.</summary>
internal static class WindowFrames
{
    private const float FrameSeconds = 1f / 60f;

    public static bool hasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string Skipped(string name) => $"{name} skipped no-display";

    /// <param name="measure">Given a fresh window, returns the figure.</param>
    public static void Report(string name, string unit, Func<World, double> measure)
    {
        if (!hasDisplay)
        {
            Console.WriteLine(Skipped(name));
            return;
        }
        using var world = OpenWindow();
        Console.WriteLine(Figure.Format(name, measure(world), unit));
    }

    /// <summary>A window of the figures' size.</summary>
    public static World OpenWindow() => new(new RaylibBackend(1280, 720, "Cavebloom bench", resizable: false));

    public static double MillisecondsPerFrame(World world, int warmUpFrames, int measuredFrames, Action<int>? beforeFrame = null) =>
        PerFrame(world, warmUpFrames, measuredFrames, beforeFrame, () => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency);

    /// <summary>Managed bytes this thread allocates per frame; the window's renderer keeps no copy of what it draws.</summary>
    public static double AllocatedBytesPerFrame(World world, int warmUpFrames, int measuredFrames, Action<int>? beforeFrame = null) =>
        PerFrame(world, warmUpFrames, measuredFrames, beforeFrame, () => GC.GetAllocatedBytesForCurrentThread());

    /// <summary>
    /// Runs the warm-up frames unpaced, then the measured ones, calling <paramref name="beforeFrame"/> with each one's
    /// index (the warm-up plays as the measure does), and returns how far <paramref name="reading"/> moved per measured frame.
    /// </summary>
    private static double PerFrame(World world, int warmUpFrames, int measuredFrames, Action<int>? beforeFrame, Func<double> reading)
    {
        world.backend.targetFrameRate = 0;
        for (var i = 0; i < warmUpFrames; i++)
        {
            beforeFrame?.Invoke(i);
            world.Step(FrameSeconds);
        }
        var start = reading();
        for (var i = 0; i < measuredFrames; i++)
        {
            beforeFrame?.Invoke(i);
            world.Step(FrameSeconds);
        }
        return (reading() - start) / measuredFrames;
    }
}
