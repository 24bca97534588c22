using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Backends.Headless;

/// <summary>
/// A backend with no window: a manual clock (each frame lasts <see cref="frameSeconds"/>; real-time waits may be
/// told to end at once), input a test scripts, draws recorded instead of shown, and no sound.
/// </summary>
public sealed class HeadlessBackend(int screenWidth = 1280, int screenHeight = 720) : IBackend
{
    public RecordingRenderer recorder { get; } = new();
    public ScriptedInput scripted { get; } = new();

    public IRenderer renderer => recorder;
    public IInputSource input => scripted;
    public IAudioDevice audio { get; } = new SilentAudioDevice();

    public int screenWidth { get; set; } = screenWidth;
    public int screenHeight { get; set; } = screenHeight;
    public int refreshRate => 60;
    public bool isFocused { get; set; } = true;
    public bool isMinimised { get; set; }
    public bool closeRequested { get; set; }
    public int targetFrameRate { get; set; }
    public float frameSeconds { get; set; } = 1f / 60f;

    /// <summary>On, the manual clock keeps a window's pace; off, for a run played only for its outcome.</summary>
    public bool pacesRealTime { get; init; } = true;

    public float FrameDelta() => frameSeconds;

    public void Dispose()
    {
    }
}
