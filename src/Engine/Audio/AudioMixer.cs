/*
 * Keeps decibel values by parameter name and turns them into gain factors for the groups. A group
 * holds only its parameter's name and asks Gain whenever its volume is read, so a SetFloat takes
 * effect at the next read, in child groups too.
 */
namespace Cavebloom.Engine.Audio;

/// <summary>Groups of sources under named volume parameters in decibels (0 is full, −80 is silent).</summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, float> _parameters = new();

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? volumeParameter = null)
    {
        var group = new AudioMixerGroup(this, name, parent, volumeParameter);
        _groups[name] = group;
        if (volumeParameter != null)
        {
            // A parameter shared with an earlier group keeps the value already set; a new one
            // starts at full.
            _parameters.TryAdd(volumeParameter, 0f);
        }
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>False for a parameter the mixer does not expose.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.ContainsKey(parameter))
        {
            return false;
        }
        _parameters[parameter] = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => _parameters.TryGetValue(parameter, out decibels);

    internal float Gain(string? parameter)
    {
        if (parameter == null || !_parameters.TryGetValue(parameter, out var decibels))
        {
            return 1f;
        }
        // −20 dB gives 10^−1 = 0.1; at −80 the formula would still leave 0.0001, hence the cut to
        // zero.
        return decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
    }
}
