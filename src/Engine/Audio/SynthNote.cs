namespace Cavebloom.Engine.Audio;

/// <summary>One sound of a line that <see cref="Synth.MixLines"/> writes: the sweep <see cref="Synth.Sweep"/> would make.</summary>
public readonly record struct SynthNote(string name, float fromFrequency, float toFrequency, float seconds, Waveform waveform, Envelope envelope, float volume)
{
    public static SynthNote Tone(string name, float frequency, float seconds, Waveform waveform, Envelope envelope, float volume) =>
        new(name, frequency, frequency, seconds, waveform, envelope, volume);

    public static SynthNote Noise(string name, float seconds, Envelope envelope, float volume) =>
        new(name, 0, 0, seconds, Waveform.Noise, envelope, volume);

    internal int sampleCount => Math.Max(1, (int)(seconds * Synth.SampleRate));
}
