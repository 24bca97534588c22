using Cavebloom.Pilot;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Bench;

/// <summary>Runs the pilot plays in this process, with saves and preferences in a folder of their own.</summary>
internal static class PilotRuns
{
    public static T InOwnDataFolder<T>(Func<T> play)
    {
        var data = Directory.CreateTempSubdirectory("cavebloom-play-run-");
        Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, data.FullName);
        Log.WriteToConsole = false;
        try
        {
            return play();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The errors the game logged while the pilot played, a line each.</summary>
    public static IEnumerable<string> ErrorLines(RunPilot pilot) =>
        pilot.errors.Select(error => "error logged at " + error.ReplaceLineEndings(" | "));
}
