using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// A virtual display of these tests' own. Other test programs open windows on the shared display at the
/// same time; there they would cover our window (and its pixels) or take the keyboard. Without Xvfb the
/// shared display is used as it is.
/// </summary>
internal static partial class PrivateDisplay
{
    private static readonly Lazy<string?> Started = new(Start);
    private static Process? server;

    /// <summary>Makes sure the private display runs and this process (and its children) use it.</summary>
    public static void Use() => _ = Started.Value;

    private static string? Start()
    {
        for (var number = 90; number < 160; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            Process? xvfb;
            try
            {
                xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x800x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
            if (xvfb == null)
            {
                return null;
            }
            if (WaitForSocket(number, xvfb))
            {
                server = xvfb;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
                var name = $":{number}";
                // The native window library reads the C environment; child processes read .NET's copy.
                SetNativeVariable("DISPLAY", name, 1);
                Environment.SetEnvironmentVariable("DISPLAY", name);
                return name;
            }
            if (!xvfb.HasExited)
            {
                xvfb.Kill();
            }
            xvfb.Dispose();
        }
        return null;
    }

    private static bool WaitForSocket(int number, Process xvfb)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (xvfb.HasExited)
            {
                return false;
            }
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    private static void Stop()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(2000);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
