namespace Cavebloom.Engine.Audio;

/// <summary>
/// A sound as mono samples from −1 to 1. The synthesiser's clips write their samples when a sound device first asks
/// for them and let them go once it holds its own copy: a silent game never makes them, a sounding one keeps them once.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _make;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, samples.Length, sampleRate)
    {
        _samples = samples;
    }

    /// <summary>A clip whose samples are made when first asked for, and made again if asked for after <see cref="ReleaseSamples"/>.</summary>
    internal AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> make)
        : this(name, sampleCount, sampleRate)
    {
        _make = make;
    }

    private AudioClip(string name, int sampleCount, int sampleRate)
    {
        this.name = name;
        this.sampleCount = sampleCount;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public float[] samples => _samples ??= _make!();
    public int sampleRate { get; }
    public float length => sampleCount / (float)sampleRate;

    /// <summary>Known without making the samples.</summary>
    internal int sampleCount { get; }

    /// <summary>The device's copy of this clip, made when first played.</summary>
    internal object? loaded;

    /// <summary>Lets go of samples the clip can make again; samples it was given, it keeps.</summary>
    internal void ReleaseSamples()
    {
        if (_make != null)
        {
            _samples = null;
        }
    }

    public override string ToString() => name;
}
