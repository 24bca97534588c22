using System.Diagnostics;
using System.Text.Json.Nodes;
using Cavebloom.Engine;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Milliseconds from starting a process to the end of its first frame of the title, in a window, as the game starts;
/// the median of a few starts: of this build, and of this program published as a player's build is (self-contained,
/// compiled ahead). Needs a display; prints skip lines without one.
/// </summary>
internal static class StartupTime
{
    public const string Command = "open-title";
    private const string Name = "startup_ms";
    private const string PublishedName = "startup_ms_published";
    private const string Drawn = "drawn";
    private const int Starts = 5;

    public static void Report()
    {
        if (!WindowFrames.hasDisplay)
        {
            Console.WriteLine(WindowFrames.Skipped(Name));
            Console.WriteLine(WindowFrames.Skipped(PublishedName));
            return;
        }
        Console.WriteLine(Figure.Format(Name, MedianStart(program: null), "ms"));
        var folder = Directory.CreateTempSubdirectory("cavebloom-bench-published-");
        try
        {
            Console.WriteLine(PublishTo(folder.FullName) is { } published
                ? Figure.Format(PublishedName, MedianStart(published), "ms")
                : $"{PublishedName} skipped publish-failed");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double MedianStart(string? program)
    {
        var times = Enumerable.Range(0, Starts).Select(_ => OneStart(program)).Order().ToList();
        return times[Starts / 2];
    }

    /// <summary>Publishes the bench from its source beside the build that runs; returns its program, or none when that fails.</summary>
    private static string? PublishTo(string folder)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Cavebloom.slnx")))
        {
            root = root.Parent;
        }
        if (root == null)
        {
            return null;
        }
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "publish", Path.Combine(root.FullName, "bench", "Cavebloom.Bench"), "-c", "Release", "-o", folder })
        {
            start.ArgumentList.Add(argument);
        }
        using var publish = Process.Start(start)!;
        publish.StandardOutput.ReadToEnd();
        publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        var program = Path.Combine(folder, "bench");
        if (publish.ExitCode != 0 || !File.Exists(program))
        {
            return null;
        }
        TakeGameSettings(Path.Combine(folder, "bench.runtimeconfig.json"));
        return program;
    }

    /// <summary>The published bench runs under the game's runtime settings rather than its own.</summary>
    private static void TakeGameSettings(string runtimeConfig)
    {
        var game = JsonNode.Parse(File.ReadAllText(BenchChild.GameRuntimeConfig))!;
        var published = JsonNode.Parse(File.ReadAllText(runtimeConfig))!;
        published["runtimeOptions"]!["configProperties"] = game["runtimeOptions"]!["configProperties"]!.DeepClone();
        File.WriteAllText(runtimeConfig, published.ToJsonString());
    }

    private static double OneStart(string? program)
    {
        var clock = Stopwatch.StartNew();
        using var child = new BenchChild(Command, program);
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
