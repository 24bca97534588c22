using Cavebloom.Engine.Audio;

namespace Cavebloom.Game.Tests.Support;

/// <summary>A sound device that plays nothing and keeps every voice started on it, with the level it is at.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<Voice> voices = new();

    public bool isAvailable => true;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new Voice(clip, loop) { volume = volume, pitch = pitch };
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>The voices of a clip, the latest last.</summary>
    public List<Voice> Of(AudioClip clip) => voices.Where(v => v.clip == clip).ToList();

    internal sealed class Voice(AudioClip clip, bool loop) : IAudioVoice
    {
        public AudioClip clip { get; } = clip;
        public bool loop { get; } = loop;
        public float volume { get; set; }
        public float pitch { get; set; }
        public bool paused { get; private set; }
        public bool stopped { get; private set; }

        public void Pause() => paused = true;
        public void Resume() => paused = false;
        public void Stop() => stopped = true;
    }
}
