using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Audio;

/// <summary>
/// Plays a clip, looping or once, and one-shot effects, at its volume times its mixer group's.
/// It keeps its own playing time, so it behaves the same with no sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public AudioMixerGroup? outputAudioMixerGroup;

    private IAudioVoice? _voice;
    private bool _paused;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    private float level => volume * (outputAudioMixerGroup?.volume ?? 1f);

    public void Play()
    {
        Stop();
        if (clip == null)
        {
            return;
        }
        time = 0;
        isPlaying = true;
        _voice = world.backend.audio.Play(clip, level, pitch, loop);
    }

    public void Pause()
    {
        if (isPlaying)
        {
            _paused = true;
            isPlaying = false;
            _voice?.Pause();
        }
    }

    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            isPlaying = true;
            _voice?.Resume();
        }
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _paused = false;
        isPlaying = false;
    }

    /// <summary>Plays a clip once over whatever else plays, at the level of the moment.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) =>
        world.backend.audio.Play(oneShot, level * volumeScale, pitch, loop: false);

    protected override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (_voice != null)
        {
            _voice.volume = level;
            _voice.pitch = pitch;
        }
        if (isPlaying && clip != null)
        {
            time += world.time.unscaledDeltaTime * pitch;
            if (time >= clip.length)
            {
                if (loop)
                {
                    time %= clip.length;
                }
                else
                {
                    isPlaying = false;
                    _voice = null;
                }
            }
        }
    }

    protected override void OnDisable() => Stop();
}
