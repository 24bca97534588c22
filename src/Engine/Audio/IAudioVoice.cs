namespace Cavebloom.Engine.Audio;

/// <summary>One clip playing on a device.</summary>
public interface IAudioVoice
{
    float volume { set; }
    float pitch { set; }
    void Pause();
    void Resume();
    void Stop();
}
