using System.Diagnostics;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Platform.Tests.Files;

/// <summary>
/// The test assembly's entry point, which the test runner never calls: run as "dotnet Cavebloom.Platform.Tests.dll
/// open-data-folder" it opens its data folder as the game does, stores its process id as a preference, prints what
/// the opening found ("usable" or the problem) and holds on until its input ends or it is killed.
/// </summary>
public static class DataFolderChild
{
    public const string Command = "open-data-folder";
    public const string Usable = "usable";
    public const string WriterKey = "written-by";

    public static int Main(string[] args)
    {
        if (args is not [Command])
        {
            return 0;
        }
        Log.WriteToConsole = false;
        var problem = DataDirectory.Open();
        var preferences = new PreferenceStore(DataDirectory.Get());
        preferences.SetInt(WriterKey, Environment.ProcessId);
        preferences.Save();
        Console.WriteLine(problem ?? Usable);
        Console.ReadLine();
        return 0;
    }

    /// <summary>A child on that data folder; killing it is the crash of a game.</summary>
    public static Process Start(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(DataFolderChild).Assembly.Location);
        start.ArgumentList.Add(Command);
        start.Environment[DataDirectory.OverrideVariable] = folder;
        return Process.Start(start)!;
    }

    /// <summary>What the child found on opening its folder.</summary>
    public static string Opened(Process child) =>
        child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The child ended with code {child.ExitCode} before it opened its folder.");
}
