/*
 * Runs SaveKillChild in separate processes, each saving over its own copy of a finished save, and
 * kills them after a short delay. The parent then loads what is left and compares its seed with
 * that of the old run and the one the child printed. Up to eight children run at once, sharing a
 * temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Files;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>A process killed at a random moment while it saves leaves a file that loads: the old run or the new one.</summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 200;
    private const int AtOnce = 8;

    private readonly string folder = Directory.CreateTempSubdirectory("cavebloom-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_save_killed_at_any_moment_leaves_the_old_run_or_the_new_one_never_a_damaged_file()
    {
        int oldSeed;
        byte[] oldFile;
        using (var run = new TestRun("...", "..."))
        {
            run.AddPlayer(1, 1);
            oldSeed = run.model.seed;
            var path = Path.Combine(folder, "old.dat");
            Serializer.Save(run.model, path);
            oldFile = File.ReadAllBytes(path);
        }
        // Each parallel pass writes its own slot, so no lock is needed.
        var outcomes = new int[Kills];

        Parallel.For(0, Kills, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, kill =>
        {
            var path = Path.Combine(folder, $"save{kill}.dat");
            File.WriteAllBytes(path, oldFile);
            // Seeding with the kill's number repeats the same delays, 0 to 59 ms, on each test
            // run.
            var newSeed = KillWhileSaving(path, new System.Random(kill).Next(0, 60));
            var seed = Serializer.Load(path).seed;
            Assert.True(seed == oldSeed || seed == newSeed, $"kill {kill}: the file holds seed {seed}");
            outcomes[kill] = seed == newSeed ? 1 : 0;
        });

        // At least one child must have finished a save, or the old file would survive untested.
        Assert.Contains(1, outcomes);
    }

    /// <summary>The seed of the child's run.</summary>
    private int KillWhileSaving(string path, int milliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveKillChild).Assembly.Location);
        start.ArgumentList.Add(SaveKillChild.Command);
        start.ArgumentList.Add(path);
        start.Environment[DataDirectory.OverrideVariable] = folder;
        using var child = Process.Start(start)!;
        try
        {
            // Blocks until the child has made its run and printed the seed, so the delay starts
            // near the first save and not at process start.
            var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The child ended before it saved");
            Thread.Sleep(milliseconds);
            return int.Parse(line["seed ".Length..]);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            // Kill only asks for the end; waiting makes sure the child no longer writes when the
            // caller loads the file.
            child.WaitForExit();
        }
    }
}
