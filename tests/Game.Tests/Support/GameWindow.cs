using System.Diagnostics;
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Backends.Window;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// The game in a real window of this process, from the title on. Input comes from xdotool, sent while the
/// frame loop keeps running, so the window answers it as it would a person.
/// </summary>
internal sealed class GameWindow : IKeyboardGame, IDisposable
{
    public const int Width = 960;
    public const int Height = 640;
    private const string Title = "Cavebloom game window test";
    private static readonly TimeSpan KeyHold = TimeSpan.FromMilliseconds(120);

    private readonly RaylibBackend backend;
    private readonly string windowId;

    /// <summary>A window of the default size, or of the size given.</summary>
    public GameWindow(int width = Width, int height = Height)
    {
        PrivateDisplay.Use();
        (this.width, this.height) = (width, height);
        backend = new RaylibBackend(width, height, Title, resizable: false);
        world = new World(backend);
        GameSetup.Install(world, nextRunSeed);
        world.scenes.LoadScene(IntroScene.Name);
        Frames(5);
        windowId = FindWindow();
    }

    public World world { get; }

    /// <summary>The seed the title's next New Game plays, when a test sets one.</summary>
    public NextRunSeed nextRunSeed { get; } = new();

    private readonly int width;
    private readonly int height;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Step(backend.FrameDelta());
        }
    }

    /// <summary>Runs frames until the condition holds; fails after the timeout with the message.</summary>
    public void Until(Func<bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
            {
                throw new Xunit.Sdk.XunitException($"Timed out after {timeout.TotalSeconds} s waiting for {what}.");
            }
            world.Step(backend.FrameDelta());
        }
    }

    public void Seconds(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            world.Step(backend.FrameDelta());
        }
    }

    public void PressKey(string key)
    {
        Bring();
        Xdotool($"keydown {key}");
        SecondsOf(KeyHold);
        Xdotool($"keyup {key}");
    }

    /// <summary>A press and release at a point of the window (pixels from its top-left corner), held for the time given.</summary>
    public void Press(Vector2 windowPixel, TimeSpan hold)
    {
        Bring();
        Xdotool($"mousemove --window {windowId} {(int)windowPixel.X} {(int)windowPixel.Y}");
        Frames(3);
        Xdotool("mousedown 1");
        SecondsOf(hold);
        Xdotool("mouseup 1");
        Frames(3);
    }

    public void Wheel(int stepsUp)
    {
        Bring();
        Xdotool($"mousemove --window {windowId} {width / 2} {height / 2}");
        for (var i = 0; i < stepsUp; i++)
        {
            Xdotool("click 4");
            Frames(2);
        }
    }

    /// <summary>A world point's pixel in the window, counting rows from the top as xdotool does.</summary>
    public Vector2 WindowPixelOf(Vector3 worldPoint)
    {
        var screen = world.mainCamera!.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, height - screen.Y);
    }

    public ScreenCapture Capture() => backend.Capture();

    public string Screenshot(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        backend.SaveScreenshot(path);
        return path;
    }

    /// <summary>The pixel at a window point (rows from the top).</summary>
    public Color32 PixelAt(Vector2 windowPixel) => Capture().At((int)windowPixel.X, height - 1 - (int)windowPixel.Y);

    private void SecondsOf(TimeSpan span) => Seconds(span.TotalSeconds);

    /// <summary>Other test programs may open windows on the same display: keep ours on top and focused.</summary>
    private void Bring()
    {
        Xdotool($"windowraise {windowId}");
        Xdotool($"mousemove --window {windowId} {width - 4} 4");
        Xdotool($"windowfocus {windowId}");
        Frames(2);
    }

    private void Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        while (!process.HasExited)
        {
            world.Step(backend.FrameDelta());
        }
        Assert.True(process.ExitCode == 0, $"xdotool {arguments}: {process.StandardError.ReadToEnd()}");
    }

    private string FindWindow()
    {
        for (var attempt = 0; attempt < 100; attempt++)
        {
            using var search = Process.Start(new ProcessStartInfo("xdotool", $"search --name \"^{Title}$\"") { RedirectStandardOutput = true, RedirectStandardError = true })!;
            while (!search.HasExited)
            {
                world.Step(backend.FrameDelta());
            }
            var id = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null)
            {
                return id;
            }
        }
        throw new InvalidOperationException("The test window never appeared.");
    }

    public void Dispose() => world.Dispose();
}
