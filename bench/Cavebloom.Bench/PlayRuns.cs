using System.Diagnostics;
using Cavebloom.Bench.Benchmarks;
using Cavebloom.Pilot;

namespace Cavebloom.Bench;

/// <summary>
/// The developer command "play-runs from to [--parallel N]": the pilot plays the run of each seed in turn, a line per
/// seed (the seed, "won" or where and why it stopped, its turns and its seconds; a floor no player can finish is
/// printed under it), then the count won and the total time. With --parallel, N child processes of this program
/// play the seeds side by side, each seed in a process of its own.
/// </summary>
internal static class PlayRuns
{
    public const string Command = "play-runs";
    private const string ParallelOption = "--parallel";

    public static int Run(string[] args)
    {
        if (!TryRead(args, out var seeds, out var processes))
        {
            Console.Error.WriteLine($"usage: {Command} <first seed> <last seed> [{ParallelOption} <processes>]");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var won = processes > 1 ? PlayInChildren(seeds, processes) : PilotRuns.InOwnDataFolder(() => seeds.Count(PlayHere));
        Console.WriteLine($"won {won} of {seeds.Length} in {clock.Elapsed.TotalSeconds:0.0} s");
        return won == seeds.Length ? 0 : 1;
    }

    private static bool TryRead(string[] args, out int[] seeds, out int processes)
    {
        seeds = [];
        processes = 1;
        if (args.Length is not (3 or 5) || !int.TryParse(args[1], out var first) || !int.TryParse(args[2], out var last) || last < first
            || args.Length == 5 && (args[3] != ParallelOption || !int.TryParse(args[4], out processes) || processes < 1))
        {
            return false;
        }
        seeds = Enumerable.Range(first, last - first + 1).ToArray();
        return true;
    }

    /// <summary>Plays one seed and writes its lines; true when the run was won.</summary>
    private static bool PlayHere(int seed)
    {
        using var pilot = new RunPilot();
        var clock = Stopwatch.StartNew();
        var outcome = pilot.Play(seed, _ => { });
        Console.WriteLine($"seed {seed} {outcome} turns {pilot.turnsPlayed} seconds {clock.Elapsed.TotalSeconds:0.0}");
        foreach (var line in PilotRuns.ErrorLines(pilot))
        {
            Console.WriteLine(line);
        }
        if (outcome.unfinishableFloor is { } floor)
        {
            Console.Write(floor);
        }
        return outcome.won;
    }

    /// <summary>Each seed in a child process, up to the number given at once; their lines come out in seed order.</summary>
    private static int PlayInChildren(int[] seeds, int processes)
    {
        var results = new Task<(bool won, string lines)>[seeds.Length];
        using var slots = new SemaphoreSlim(processes);
        for (var i = 0; i < seeds.Length; i++)
        {
            var seed = seeds[i];
            results[i] = Task.Run(async () =>
            {
                await slots.WaitAsync();
                try
                {
                    return await PlayInChild(seed);
                }
                finally
                {
                    slots.Release();
                }
            });
        }
        var won = 0;
        foreach (var result in results)
        {
            var (seedWon, lines) = result.Result;
            Console.Write(lines);
            won += seedWon ? 1 : 0;
        }
        return won;
    }

    private static async Task<(bool won, string lines)> PlayInChild(int seed)
    {
        using var child = new BenchChild(Command, arguments: [$"{seed}", $"{seed}"]);
        var output = await child.ReadToEndAsync();
        // The child's own last line counts its one seed; the count here is of them all.
        var lines = output.TrimEnd('\n').Split('\n').SkipLast(1);
        return (child.ExitCode() == 0, string.Concat(lines.Select(line => line + "\n")));
    }
}
