/*
 * Turns a clip into a raylib sound on its first play, then starts an alias of that sound for each
 * play and tracks it as a voice. Voices only set flags and pass calls on; Update, run once a
 * frame, restarts loops that ran out and unloads voices that are done. The sounds themselves stay
 * loaded until Dispose, so playing a clip again costs only an alias.
 */
using Cavebloom.Engine.Audio;
using Cavebloom.Platform.Logging;
using Raylib_cs;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>Plays clips through raylib; each voice is an alias of the clip's sound so one clip can overlap itself.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly List<Voice> _voices = new();
    private readonly List<Sound> _sounds = new();

    private RaylibAudioDevice()
    {
    }

    public static IAudioDevice Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }
        Log.Info("No audio device; the game runs silent.");
        return new SilentAudioDevice();
    }

    public bool isAvailable => true;

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new Voice(Raylib.LoadSoundAlias(Load(clip)), loop);
        voice.volume = volume;
        voice.pitch = pitch;
        Raylib.PlaySound(voice.sound);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        // Runs backwards so that RemoveAt shifts only voices already visited.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            // A paused sound does not count as playing, so without the first test a paused voice
            // would be unloaded, or restarted if it loops.
            if (voice.paused || Raylib.IsSoundPlaying(voice.sound))
            {
                continue;
            }
            if (voice.loop && !voice.stopped)
            {
                Raylib.PlaySound(voice.sound);
                continue;
            }
            Raylib.UnloadSoundAlias(voice.sound);
            _voices.RemoveAt(i);
        }
    }

    private unsafe Sound Load(AudioClip clip)
    {
        if (clip.loaded is Sound sound)
        {
            return sound;
        }
        // Scales to 16 bits, so 1 becomes 32767 and −1 becomes −32767; the clamp keeps louder
        // samples from overflowing the cast.
        var pcm = clip.samples.Select(s => (short)(Math.Clamp(s, -1f, 1f) * short.MaxValue)).ToArray();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // Raylib has copied the samples by now, so the managed array can go; clip.loaded answers
        // the next play.
        clip.ReleaseSamples();
        clip.loaded = sound;
        _sounds.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        // Aliases share their sound's sample data, so they are unloaded before the sounds, and the
        // device closes last.
        foreach (var voice in _voices)
        {
            Raylib.UnloadSoundAlias(voice.sound);
        }
        foreach (var sound in _sounds)
        {
            Raylib.UnloadSound(sound);
        }
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(Sound sound, bool loop) : IAudioVoice
    {
        public readonly Sound sound = sound;
        public readonly bool loop = loop;
        public bool paused;
        public bool stopped;

        public float volume
        {
            set => Raylib.SetSoundVolume(sound, value);
        }

        public float pitch
        {
            set => Raylib.SetSoundPitch(sound, value);
        }

        public void Pause()
        {
            paused = true;
            Raylib.PauseSound(sound);
        }

        public void Resume()
        {
            paused = false;
            Raylib.ResumeSound(sound);
        }

        public void Stop()
        {
            // Keeps Update from restarting a looping voice, while clearing paused lets Update
            // reach the unload.
            stopped = true;
            paused = false;
            Raylib.StopSound(sound);
        }
    }
}
