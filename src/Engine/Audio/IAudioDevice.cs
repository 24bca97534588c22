namespace Cavebloom.Engine.Audio;

/// <summary>A sound output. Without one the game runs silent.</summary>
public interface IAudioDevice : IDisposable
{
    bool isAvailable { get; }

    /// <summary>Starts a clip; null when nothing can be heard.</summary>
    IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Called once a frame, to keep looping voices going.</summary>
    void Update();
}
