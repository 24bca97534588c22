/*
 * Serves as the game's backend while swapping in a caller's sound device: audio comes from the
 * constructor argument, and the other members forward to the wrapped headless backend. Frame
 * timing, screen size and scripted input therefore stay shared with whoever holds that headless
 * object.
 */
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Backends;
using Cavebloom.Engine.Backends.Headless;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Tests.Support;

/// <summary>The headless backend with a sound device that records what it is asked to play.</summary>
internal sealed class ListeningBackend(HeadlessBackend headless, IAudioDevice audio) : IBackend
{
    public IRenderer renderer => headless.renderer;
    public IInputSource input => headless.input;
    public IAudioDevice audio { get; } = audio;
    public int screenWidth => headless.screenWidth;
    public int screenHeight => headless.screenHeight;
    public int refreshRate => headless.refreshRate;
    public bool isFocused => headless.isFocused;
    public bool isMinimised => headless.isMinimised;
    public bool closeRequested => headless.closeRequested;

    public int targetFrameRate
    {
        get => headless.targetFrameRate;
        set => headless.targetFrameRate = value;
    }

    public bool pacesRealTime => headless.pacesRealTime;

    public float FrameDelta() => headless.FrameDelta();

    /// <summary>
    /// Disposes the wrapped backend only; the sound device passed in is left to its creator.
    /// </summary>
    public void Dispose() => headless.Dispose();
}
