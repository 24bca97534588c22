using System.Diagnostics;
using Cavebloom.Engine;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Milliseconds from starting a process to the end of its first frame of the title, in a window, as the game starts;
/// the median of a few starts. Needs a display; prints a skip line without one.
/// </summary>
internal static class StartupTime
{
    public const string Command = "open-title";
    private const string Name = "startup_ms";
    private const string Drawn = "drawn";
    private const int Starts = 5;

    public static void Report()
    {
        if (!WindowFrames.hasDisplay)
        {
            Console.WriteLine(WindowFrames.Skipped(Name));
            return;
        }
        var times = Enumerable.Range(0, Starts).Select(_ => OneStart()).Order().ToList();
        Console.WriteLine(Figure.Format(Name, times[Starts / 2], "ms"));
    }

    private static double OneStart()
    {
        var clock = Stopwatch.StartNew();
        using var child = new BenchChild(Command);
        while (child.ReadLine() != Drawn)
        {
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>In the child: the game's own start, then one frame.</summary>
    public static int RunChild()
    {
        using World world = Cavebloom.Game.Program.OpenTitle();
        world.Step(world.backend.FrameDelta());
        Console.WriteLine(Drawn);
        Console.Out.Flush();
        return 0;
    }
}
