namespace Cavebloom.Engine.Audio;

/// <summary>How loud a sound is over its life: rise, fall to the sustain level, and fade at the end (seconds).</summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    public static Envelope Pluck => new(0.005f, 0.08f, 0.3f, 0.1f);
    public static Envelope Pad => new(0.05f, 0.1f, 0.8f, 0.2f);

    internal float At(float t, float length)
    {
        if (t < attack)
        {
            return attack <= 0 ? 1 : t / attack;
        }
        var level = t < attack + decay ? 1 - (1 - sustain) * (t - attack) / Math.Max(decay, 1e-6f) : sustain;
        var fromEnd = length - t;
        return fromEnd < release ? level * Math.Max(0, fromEnd) / Math.Max(release, 1e-6f) : level;
    }
}
