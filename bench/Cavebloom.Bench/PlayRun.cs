using Cavebloom.Pilot;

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
        return PilotRuns.InOwnDataFolder(() =>
        {
            using var pilot = new RunPilot();
            if (args.Length == 3)
            {
                pilot.trace = Console.Error.WriteLine;
            }
            var outcome = pilot.Play(seed, report => Console.WriteLine(report));
            foreach (var line in PilotRuns.ErrorLines(pilot))
            {
                Console.WriteLine(line);
            }
            Console.WriteLine(outcome);
            return outcome.won ? 0 : 1;
        });
    }
}
