using Raylib_cs;

namespace Cavebloom.Game.Presentation.Placeholder;

/// <summary>The game's window until the real game scene exists: shows the test floor until closed.</summary>
internal sealed class PlaceholderWindow
{
    public const string Title = "Cavebloom";
    public const int Width = 960;
    public const int Height = 640;
    private const int FramesPerSecond = 60;

    /// <summary>False when no window could be made, e.g. without a display.</summary>
    public bool Open()
    {
        // Raylib's X11 backend crashes instead of failing when there is no display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, Title);
        return Raylib.IsWindowReady();
    }

    /// <summary>Draws frames until Escape is pressed or the window is closed, then closes it.</summary>
    public void Run()
    {
        Raylib.SetTargetFPS(FramesPerSecond);
        Raylib.SetExitKey(KeyboardKey.Escape);
        var view = new TestFloorView(new TestFloor(), Width, Height);
        var screenshots = new ScreenshotKey();
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(TilePalette.Background);
            view.Draw();
            screenshots.SaveFrameIfPressed();
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
