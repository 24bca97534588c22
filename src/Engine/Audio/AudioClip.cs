namespace Cavebloom.Engine.Audio;

/// <summary>A sound held in memory as mono samples from −1 to 1.</summary>
public sealed class AudioClip
{
    private readonly int _sampleCount;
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
        _sampleCount = sampleCount;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public float[] samples => _samples ??= _make!();
    public int sampleRate { get; }
    public float length => _sampleCount / (float)sampleRate;

    /// <summary>The device's copy of this clip, made when first played.</summary>
    internal object? loaded;

    /// <summary>
    /// Lets go of samples the clip can make again, once a device holds its own copy: a theme's take megabytes, and
    /// a silent game never makes them at all.
    /// </summary>
    internal void ReleaseSamples()
    {
        if (_make != null)
        {
            _samples = null;
        }
    }

    public override string ToString() => name;
}
