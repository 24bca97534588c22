/*
 * Opens the window and then the sound device, answers the engine's questions about screen, focus
 * and pace straight from raylib, and takes everything down again in Dispose. Window state is not
 * cached here, so a resize shows at the next read.
 */
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Rendering;
using Raylib_cs;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>A desktop window through raylib. Only one can be open per process.</summary>
public sealed class RaylibBackend : IBackend
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the renderer is constructed while
    /// there is no window yet.
    /// </summary>
    private readonly RaylibRenderer _renderer = new();
    private int _targetFrameRate;
    private bool _closed;

    public RaylibBackend(int width, int height, string title, bool resizable = true)
    {
        FreedHeapKeeper.Keep();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (resizable)
        {
            // Raylib reads this flag when it creates the window, so it has to be set before
            // InitWindow.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        }
        Raylib.InitWindow(width, height, title);
        // Escape is the game's cancel key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        audio = RaylibAudioDevice.Open();
    }

    public IRenderer renderer => _renderer;
    public IInputSource input { get; } = new RaylibInput();
    public IAudioDevice audio { get; }

    public int screenWidth => Raylib.GetScreenWidth();
    public int screenHeight => Raylib.GetScreenHeight();

    public int refreshRate
    {
        get
        {
            var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            // Raylib reports 0 when it cannot tell the monitor's rate.
            return rate > 0 ? rate : 60;
        }
    }

    public bool isFocused => Raylib.IsWindowFocused();
    public bool isMinimised => Raylib.IsWindowMinimized();
    public bool closeRequested => Raylib.WindowShouldClose();

    public int targetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            // Raylib takes 0 as no limit, so −1 runs unpaced too, while the getter still returns
            // −1.
            Raylib.SetTargetFPS(Math.Max(0, value));
        }
    }

    public bool pacesRealTime => true;

    public float FrameDelta() => Raylib.GetFrameTime();

    /// <summary>The frame last drawn.</summary>
    public ScreenCapture Capture() => ScreenCapture.TakeOver(Raylib.LoadImageFromScreen());

    /// <summary>Writes the frame last drawn as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        // The image lives in unmanaged memory, so it is unloaded even when the export throws.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        audio.Dispose();
        // Closing the window destroys the graphics context, so the renderer unloads while it still
        // exists.
        _renderer.Unload();
        Raylib.CloseWindow();
    }
}
