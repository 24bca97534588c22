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
        var count = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[count];
        var phase = 0.0;
        var noise = new Random(name.GetHashCode());
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = fromFrequency + (toFrequency - fromFrequency) * (i / (float)count);
            phase = (phase + frequency / SampleRate) % 1.0;
            samples[i] = Wave(waveform, (float)phase, noise) * envelope.At(t, seconds) * volume;
        }
        return new AudioClip(name, samples, SampleRate);
    }

    public static AudioClip Concat(string name, params AudioClip[] parts) =>
        new(name, parts.SelectMany(p => p.samples).ToArray(), SampleRate);

    public static AudioClip Mix(string name, params AudioClip[] parts)
    {
        var samples = new float[parts.Max(p => p.samples.Length)];
        foreach (var part in parts)
        {
            for (var i = 0; i < part.samples.Length; i++)
            {
                samples[i] += part.samples[i];
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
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
