namespace Cavebloom.Engine.Audio;

/// <summary>A named group of a mixer; its level is the named volume parameter, in decibels, times its parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        this.mixer = mixer;
        this.name = name;
        this.parent = parent;
        this.volumeParameter = volumeParameter;
    }

    public AudioMixer mixer { get; }
    public string name { get; }
    public AudioMixerGroup? parent { get; }
    public string? volumeParameter { get; }

    /// <summary>The group's gain as a factor from 0 to 1, parents included.</summary>
    public float volume => mixer.Gain(volumeParameter) * (parent?.volume ?? 1f);
}
