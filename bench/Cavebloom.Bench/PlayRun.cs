using Cavebloom.Pilot;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Bench;

/// <summary>
/// The developer command "play-run seed": the pilot plays the run of that seed through the game's input,
/// one line per depth, then "won" or where and why it stopped; "play-run seed --trace" also writes every key to
/// the error stream. Saves and preferences go to a folder of its own.
/// </summary>
internal static class PlayRun
{
    public const string Command = "play-run";

    public static int Run(string[] args)
    {
        if (args.Length is < 2 or > 3 || !int.TryParse(args[1], out var seed) || (args.Length == 3 && args[2] != "--trace"))
        {
            Console.Error.WriteLine($"usage: {Command} <run seed> [--trace]");
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("cavebloom-play-run-");
        Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, data.FullName);
        Log.WriteToConsole = false;
        try
        {
            using var pilot = new RunPilot();
            if (args.Length == 3)
            {
                pilot.trace = Console.Error.WriteLine;
            }
            var outcome = pilot.Play(seed, report => Console.WriteLine(report));
            foreach (var error in pilot.errors)
            {
                Console.WriteLine("error logged at " + error.ReplaceLineEndings(" | "));
            }
            Console.WriteLine(outcome);
            return outcome.won ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
