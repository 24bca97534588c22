using Cavebloom.Engine;
using Cavebloom.Engine.Audio;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>The game's one mixer: music and sound effects under a master group, each under a level of its own.</summary>
internal static class GameMixer
{
    public const string ResourceName = "Audio Mixer";
    public const string MusicVolume = "musicVolume";
    public const string SfxVolume = "sfxVolume";
    private const string MusicGroup = "Music";
    private const string SfxGroup = "SFX";

    /// <summary>Registers the mixer; it is made on first use, at the stored levels, so no sound starts at the wrong one.</summary>
    public static void Register(World world) => world.resources.Register(ResourceName, () =>
    {
        var mixer = new AudioMixer();
        var master = mixer.AddGroup("Master");
        mixer.AddGroup(MusicGroup, master, MusicVolume);
        mixer.AddGroup(SfxGroup, master, SfxVolume);
        MatchAudioMixerSettings.Apply(mixer);
        return mixer;
    });

    public static AudioMixer Of(World world) =>
        world.resources.Load<AudioMixer>(ResourceName) ?? throw new InvalidOperationException("The audio mixer is not registered.");

    public static AudioMixerGroup Music(World world) => Of(world).FindGroup(MusicGroup)!;

    public static AudioMixerGroup SoundEffects(World world) => Of(world).FindGroup(SfxGroup)!;
}
