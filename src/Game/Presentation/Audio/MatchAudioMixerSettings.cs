using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>Keeps the mixer's music and effect levels at full or silent, as the two sound switches say.</summary>
internal sealed class MatchAudioMixerSettings : Behaviour
{
    private const float FullDecibels = 0f;

    public AudioMixer? mixer;

    protected override void Start()
    {
        Settings.OnChanged += HandleSettingsChanged;
        HandleSettingsChanged();
    }

    // The mixer outlives the scene; its listener must not.
    protected override void OnDestroy() => Settings.OnChanged -= HandleSettingsChanged;

    private void HandleSettingsChanged()
    {
        if (mixer != null)
        {
            Apply(mixer);
        }
    }

    public static void Apply(AudioMixer mixer)
    {
        var settings = Settings.main;
        mixer.SetFloat(GameMixer.MusicVolume, settings.music ? FullDecibels : AudioMixer.SilentDecibels);
        mixer.SetFloat(GameMixer.SfxVolume, settings.sfx ? FullDecibels : AudioMixer.SilentDecibels);
    }
}
