namespace Cavebloom.Engine.Audio;

/// <summary>Makes the game's sounds in code: tones and noise under an envelope, pitch sweeps, and clips joined or mixed.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static AudioClip Tone(string name, float frequency, float seconds, Waveform waveform, Envelope envelope, float volume = 0.5f) =>
        Sweep(name, frequency, frequency, seconds, waveform, envelope, volume);

    public static AudioClip Noise(string name, float seconds, Envelope envelope, float volume = 0.5f) =>
        Sweep(name, 0, 0, seconds, Waveform.Noise, envelope, volume);

    /// <summary>A tone gliding from one frequency to another over its length.</summary>
    public static AudioClip Sweep(string name, float fromFrequency, float toFrequency, float seconds, Waveform waveform, Envelope envelope, float volume = 0.5f)
    {
        var note = new SynthNote(name, fromFrequency, toFrequency, seconds, waveform, envelope, volume);
        return new AudioClip(name, note.sampleCount, SampleRate, () =>
        {
            var samples = new float[note.sampleCount];
            Add(note, samples);
            return samples;
        });
    }

    /// <summary>The parts one after another; each part lets go of its own samples once they are copied in.</summary>
    public static AudioClip Concat(string name, params AudioClip[] parts)
    {
        // Sized once: growing a buffer for a theme of many seconds leaves megabytes of copies behind, and the pooled ones stay.
        var count = parts.Sum(p => p.sampleCount);
        return new AudioClip(name, count, SampleRate, () =>
        {
            var samples = new float[count];
            var at = 0;
            foreach (var part in parts)
            {
                part.samples.CopyTo(samples, at);
                at += part.sampleCount;
                part.ReleaseSamples();
            }
            return samples;
        });
    }

    /// <summary>The parts played together, kept within −1 and 1; each part lets go of its own samples once they are added in.</summary>
    public static AudioClip Mix(string name, params AudioClip[] parts)
    {
        var count = parts.Max(p => p.sampleCount);
        return new AudioClip(name, count, SampleRate, () =>
        {
            var samples = new float[count];
            foreach (var part in parts)
            {
                var added = part.samples;
                for (var i = 0; i < added.Length; i++)
                {
                    samples[i] += added[i];
                }
                part.ReleaseSamples();
            }
            Clamp(samples);
            return samples;
        });
    }

    /// <summary>
    /// Lines of notes, each played one note after another, mixed as <see cref="Mix"/> mixes clips: the same sound, written
    /// straight into the one buffer it ends in, where a theme's lines made as clips first would leave megabytes behind.
    /// </summary>
    public static AudioClip MixLines(string name, params IReadOnlyList<SynthNote>[] lines)
    {
        var count = lines.Max(line => line.Sum(note => note.sampleCount));
        return new AudioClip(name, count, SampleRate, () => WriteLines(count, lines));
    }

    private static float[] WriteLines(int count, IReadOnlyList<SynthNote>[] lines)
    {
        var samples = new float[count];
        foreach (var line in lines)
        {
            var at = 0;
            foreach (var note in line)
            {
                Add(note, samples.AsSpan(at, note.sampleCount));
                at += note.sampleCount;
            }
        }
        Clamp(samples);
        return samples;
    }

    /// <summary>Adds the note's sound to what the span holds, one sample per slot.</summary>
    private static void Add(in SynthNote note, Span<float> into)
    {
        var count = into.Length;
        var phase = 0.0;
        var noise = new Random(note.name.GetHashCode());
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = note.fromFrequency + (note.toFrequency - note.fromFrequency) * (i / (float)count);
            phase = (phase + frequency / SampleRate) % 1.0;
            into[i] += Wave(note.waveform, (float)phase, noise) * note.envelope.At(t, note.seconds) * note.volume;
        }
    }

    private static void Clamp(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
    }

    private static float Wave(Waveform waveform, float phase, Random noise) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => noise.NextSingle() * 2f - 1f,
    };
}
