using System.Diagnostics;
using Cavebloom.Platform.Files;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// This program started again with one command, in a fresh process with a data folder of its own, for figures a
/// long-lived process would blur. The child runs under the game's own runtime settings, as a player's process does.
/// </summary>
internal sealed class BenchChild : IDisposable
{
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo dataDirectory = Directory.CreateTempSubdirectory("cavebloom-bench-");
    private readonly Process process;

    /// <param name="program">Another build of this program to start, such as the published one; by default this one.</param>
    /// <param name="arguments">What the command takes after it.</param>
    public BenchChild(string command, string? program = null, params string[] arguments)
    {
        var start = new ProcessStartInfo(program ?? DotnetHost) { RedirectStandardOutput = true, UseShellExecute = false };
        // This build starts through the dotnet host even when it was itself started through its own launcher (as
        // "dotnet run" starts it): only the host takes other runtime settings than the program's own.
        if (program == null)
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add("--runtimeconfig");
            start.ArgumentList.Add(GameRuntimeConfig);
            start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        }
        start.ArgumentList.Add(command);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment[DataDirectory.OverrideVariable] = dataDirectory.FullName;
        process = Process.Start(start)!;
    }

    /// <summary>The dotnet host this program runs under, or the one on the path when it was started through its launcher.</summary>
    private static string DotnetHost =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    /// <summary>The game's runtime settings, built beside this program since it references the game.</summary>
    public static string GameRuntimeConfig => Path.Combine(AppContext.BaseDirectory, "Cavebloom.runtimeconfig.json");

    /// <summary>The next line the child writes; fails if it ends without one.</summary>
    public string ReadLine() =>
        process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The bench child ended with code {ExitCode()} before writing its figure.");

    /// <summary>All the child writes, up to its end.</summary>
    public Task<string> ReadToEndAsync() => process.StandardOutput.ReadToEndAsync();

    public int ExitCode()
    {
        WaitOrKill();
        return process.ExitCode;
    }

    public void Dispose()
    {
        WaitOrKill();
        process.Dispose();
        dataDirectory.Delete(recursive: true);
    }

    /// <summary>A child that hangs must not stall the whole bench.</summary>
    private void WaitOrKill()
    {
        if (!process.WaitForExit(ChildTimeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
