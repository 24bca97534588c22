/*
 * Checks sound as plain sample arrays and clock time, with no audio device. The synth tests
 * compare lengths, peaks and whole arrays, the mixer test reads the gain a group ends up with, and
 * the source test steps a TestWorld to see when playing stops.
 */
using Cavebloom.Engine.Audio;

namespace Cavebloom.Engine.Tests.Audio;

public sealed class AudioTests
{
    [Fact]
    public void The_synth_shapes_a_tone_by_its_envelope()
    {
        var clip = Synth.Tone("beep", 440, 0.5f, Waveform.Square, new Envelope(0.1f, 0f, 1f, 0.1f), volume: 0.5f);

        Assert.Equal(0.5f, clip.length, 3);
        Assert.Equal(0f, clip.samples[0], 3);
        // This window starts 0.2 s in, after the 0.1 s rise and before the closing 0.1 s fall, so
        // the tone stands at its full volume of 0.5.
        Assert.Equal(0.5f, clip.samples.Skip(Synth.SampleRate / 5).Take(100).Max(MathF.Abs), 2);
        Assert.True(MathF.Abs(clip.samples[^1]) < 0.01f);
        // Three copies peaking at 0.5 would add up to 1.5, so the mix has to limit its samples.
        Assert.All(Synth.Mix("loud", clip, clip, clip).samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Lines_mixed_in_place_are_their_notes_joined_and_mixed_as_clips()
    {
        var pad = new Envelope(0.02f, 0.05f, 0.6f, 0.05f);
        // The middle note, with zero frequency and volume, is a rest of 0.1 s. The melody thus
        // lasts 0.3 + 0.1 + 0.25 = 0.65 s against 0.6 s of drums, and the longer line sets the
        // length of the mix.
        SynthNote[] melody = [SynthNote.Tone("melody", 440, 0.3f, Waveform.Triangle, pad, 0.6f), SynthNote.Tone("melody", 0, 0.1f, Waveform.Triangle, pad, 0), SynthNote.Tone("melody", 660, 0.25f, Waveform.Square, pad, 0.6f)];
        SynthNote[] drums = [new("kick", 140, 45, 0.2f, Waveform.Sine, pad, 0.9f), SynthNote.Noise("hat", 0.2f, Envelope.Pluck, 0.5f), new("kick", 140, 45, 0.2f, Waveform.Sine, pad, 0.9f)];

        var inPlace = Synth.MixLines("theme", melody, drums);

        var asClips = Synth.Mix("theme",
            Synth.Concat("melody", Synth.Tone("melody", 440, 0.3f, Waveform.Triangle, pad, 0.6f), Synth.Tone("melody", 0, 0.1f, Waveform.Triangle, pad, 0), Synth.Tone("melody", 660, 0.25f, Waveform.Square, pad, 0.6f)),
            Synth.Concat("drums", Synth.Sweep("kick", 140, 45, 0.2f, Waveform.Sine, pad, 0.9f), Synth.Noise("hat", 0.2f, Envelope.Pluck, 0.5f), Synth.Sweep("kick", 140, 45, 0.2f, Waveform.Sine, pad, 0.9f)));
        // Equality is exact, sample by sample, so both routes must add and limit in the same way
        // and the noise must come out identical each time it is made.
        Assert.Equal(asClips.samples, inPlace.samples);
        Assert.Equal(0.65f, inPlace.length, 3);
        // Shows that the lines do reach the limit, so the comparison above covers limited samples
        // too.
        Assert.Contains(inPlace.samples, s => s >= 1f);
    }

    [Fact]
    public void A_synthesised_clip_let_go_once_a_device_holds_it_is_made_again_the_same_and_a_clip_given_its_samples_keeps_them()
    {
        var theme = Synth.MixLines("theme", [SynthNote.Tone("melody", 440, 0.3f, Waveform.Triangle, Envelope.Pluck, 0.6f)], [SynthNote.Noise("hat", 0.2f, Envelope.Pluck, 0.5f)]);
        var given = new AudioClip("given", [0.5f, -0.5f], Synth.SampleRate);

        // Both arrays are held before the release, so a rebuilt array can be told from a kept one:
        // the synthesised clip returns equal values in a new array, the given clip the very same
        // array.
        var first = theme.samples;
        var givenSamples = given.samples;
        theme.ReleaseSamples();
        given.ReleaseSamples();

        Assert.Equal(0.3f, theme.length, 3);
        Assert.NotSame(first, theme.samples);
        Assert.Equal(first, theme.samples);
        Assert.Same(givenSamples, given.samples);
    }

    [Fact]
    public void A_mixer_volume_in_decibels_scales_its_groups_and_minus_80_silences_them()
    {
        var mixer = new AudioMixer();
        var master = mixer.AddGroup("Master");
        var music = mixer.AddGroup("Music", master, "musicVolume");

        Assert.Equal(1f, music.volume);
        Assert.True(mixer.SetFloat("musicVolume", -6f));
        // The gain is 10^(-6/20), about 0.501. At the silent level the same formula would leave
        // 0.0001, yet the group must give exactly 0.
        Assert.Equal(0.501f, music.volume, 2);
        mixer.SetFloat("musicVolume", AudioMixer.SilentDecibels);
        Assert.Equal(0f, music.volume);
        Assert.False(mixer.SetFloat("noSuchVolume", 0f));
    }

    [Fact]
    public void A_source_keeps_time_without_a_device_so_playing_ends_with_its_clip()
    {
        using var t = new TestWorld();
        AudioSource source = null!;
        t.Spawn("typing", o =>
        {
            source = o.AddComponent<AudioSource>();
            source.clip = Synth.Noise("type", 0.2f, Envelope.Pluck);
        });
        t.Step();

        source.Play();
        t.Run(0.1f);
        Assert.True(source.isPlaying);
        // The 0.5 s pause is longer than the whole 0.2 s clip but must not count. Only 0.1 s
        // before it and 0.15 s after it do, and together they pass the end.
        source.Pause();
        t.Run(0.5f);
        source.UnPause();
        Assert.True(source.isPlaying);
        t.Run(0.15f);

        Assert.False(source.isPlaying);
    }
}
