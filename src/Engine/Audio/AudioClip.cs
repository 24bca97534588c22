namespace Cavebloom.Engine.Audio;

/// <summary>A sound held in memory as mono samples from −1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public float[] samples { get; }
    public int sampleRate { get; }
    public float length => samples.Length / (float)sampleRate;

    /// <summary>The device's copy of this clip, made when first played.</summary>
    internal object? loaded;

    public override string ToString() => name;
}
