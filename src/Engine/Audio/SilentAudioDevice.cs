namespace Cavebloom.Engine.Audio;

/// <summary>No sound at all; sources still keep their own time, so the game behaves the same.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool isAvailable => false;
    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop) => null;
    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
