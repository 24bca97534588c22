namespace Cavebloom.Engine.Backends;

/// <summary>What the engine needs from a platform: a screen to draw on, input, sound and the frame's pace.</summary>
public interface IBackend : IDisposable
{
    Rendering.IRenderer renderer { get; }
    Input.IInputSource input { get; }
    Audio.IAudioDevice audio { get; }

    int screenWidth { get; }
    int screenHeight { get; }
    int refreshRate { get; }
    bool isFocused { get; }
    bool isMinimised { get; }
    bool closeRequested { get; }

    /// <summary>Frames per second to aim for; 0 or less runs unpaced.</summary>
    int targetFrameRate { get; set; }

    /// <summary>
    /// Whether the routines' real-time waits last their real seconds. With no one to watch, the frames drawn
    /// between would only let time pass: such a wait then ends at once and hands its seconds to the next frame.
    /// </summary>
    bool pacesRealTime { get; }

    /// <summary>Real seconds since the previous frame.</summary>
    float FrameDelta();
}
