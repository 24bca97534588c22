using System.Diagnostics;

namespace Cavebloom.Game.Tests.Support;

/// <summary>Finds windows and sends them input on the X display, through the xdotool program.</summary>
internal static class Xdotool
{
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan KeyHold = TimeSpan.FromMilliseconds(100);

    /// <summary>The window with this exact title that the process owns, or null while it has none.</summary>
    public static string? FindWindow(int processId, string title)
    {
        var (exitCode, output) = Run("search", "--all", "--onlyvisible", "--pid", processId.ToString(), "--name", $"^{title}$");
        return exitCode == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0] : null;
    }

    /// <summary>
    /// Holds the key down for a few frames, so a game polling once a frame sees it.
    /// Sent to the window itself, so it arrives whichever window has the focus.
    /// </summary>
    public static void PressKey(string window, string key)
    {
        var (exitCode, output) = Run("keydown", "--window", window, key);
        if (exitCode != 0)
        {
            throw new InvalidOperationException($"xdotool could not press {key}: {output}");
        }
        Thread.Sleep(KeyHold);
        // Not checked: a key such as Escape may close the window before it is let go.
        Run("keyup", "--window", window, key);
    }

    private static (int exitCode, string output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using Process xdotool = Process.Start(start)
            ?? throw new InvalidOperationException("Could not start xdotool; ./test installs it.");
        Task<string> output = xdotool.StandardOutput.ReadToEndAsync();
        Task<string> errors = xdotool.StandardError.ReadToEndAsync();
        if (!xdotool.WaitForExit(CallTimeout))
        {
            xdotool.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish.");
        }
        return (xdotool.ExitCode, output.Result + errors.Result);
    }
}
