using System.Diagnostics;
using System.Text;
using Cavebloom.Core.Generation;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// The built game running as a child process on the current display, with its own empty data
/// and screenshot folders. Disposing it kills the game if it is still running.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    private readonly DirectoryInfo dataDirectory;
    private readonly bool ownsDataDirectory;
    private readonly DirectoryInfo screenshotDirectory = Directory.CreateTempSubdirectory("cavebloom-shots-");
    private readonly StringBuilder output = new();
    private readonly Process process;
    private string? window;

    /// <summary>
    /// As for a player who has finished the tutorial: the game opens on the title, not on the prologue. A second
    /// game started on the data folder of a running one shares it instead.
    /// </summary>
    public GameProcess(bool onDisplay = true, GameProcess? sharingDataWith = null)
    {
        ownsDataDirectory = sharingDataWith == null;
        dataDirectory = sharingDataWith?.dataDirectory ?? Directory.CreateTempSubdirectory("cavebloom-data-");
        if (ownsDataDirectory)
        {
            var preferences = new PreferenceStore(dataDirectory.FullName);
            preferences.SetInt(TutorialFloor.HasSeenPrologueKey, 1);
            preferences.Save();
        }
        if (onDisplay)
        {
            PrivateDisplay.Use();
        }
        string game = Path.Combine(AppContext.BaseDirectory, "Cavebloom.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        start.Environment["CAVEBLOOM_DATA_DIR"] = dataDirectory.FullName;
        start.Environment[ScreenshotKey.DirectoryVariable] = screenshotDirectory.FullName;
        if (!onDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Record(line.Data);
        process.ErrorDataReceived += (_, line) => Record(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What the game printed so far, for failure messages.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    public int ExitCode => process.ExitCode;

    public string DataFolder => dataDirectory.FullName;

    public void WaitForWindow(TimeSpan timeout)
    {
        window = WaitFor(timeout, () => Xdotool.FindWindow(process.Id, Program.Title))
            ?? throw new TimeoutException($"The game showed no window within {timeout}.\n{Output}");
    }

    public void PressKey(string key) =>
        Xdotool.PressKey(window ?? throw new InvalidOperationException("Wait for the window first."), key);

    /// <summary>Presses the screenshot key until a screenshot appears, and returns its path.</summary>
    public string TakeScreenshot(int attempts, TimeSpan timeoutEach)
    {
        string expected = Path.Combine(screenshotDirectory.FullName, ScreenshotKey.FileName(1));
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            PressKey("F12");
            if (WaitFor(timeoutEach, () => File.Exists(expected) ? expected : null) is { } path)
            {
                return path;
            }
        }
        throw new TimeoutException($"No screenshot appeared in {screenshotDirectory.FullName}.\n{Output}");
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            return false;
        }
        // The untimed wait also drains what the game printed last.
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        if (ownsDataDirectory)
        {
            dataDirectory.Delete(recursive: true);
        }
        screenshotDirectory.Delete(recursive: true);
    }

    private T? WaitFor<T>(TimeSpan timeout, Func<T?> probe) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (probe() is { } found)
            {
                return found;
            }
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The game exited early with code {process.ExitCode}.\n{Output}");
            }
            Thread.Sleep(Poll);
        }
        return null;
    }

    private void Record(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    // The host that runs this test; the game's dll runs on the same one.
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (File.Exists(host))
        {
            return host;
        }
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
