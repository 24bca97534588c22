using System.Runtime.CompilerServices;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>The game scene's sound-effect clips, the same ones for every game scene of a world.</summary>
internal sealed class AudioClipStore : Behaviour
{
    private static readonly PerWorldCache<string, AudioClip> Made = new();
    private static AudioClipStore? store;
    private AudioClip[]? hurts;

    /// <summary>The store of the loaded game scene; none once that scene is gone.</summary>
    public static AudioClipStore? main => store is { destroyed: false } ? store : null;

    public AudioClip move => Kept(SoundEffects.Move);
    public AudioClip attack => Kept(SoundEffects.Attack);
    public AudioClip attackNoDamage => Kept(SoundEffects.AttackNoDamage);
    public AudioClip attackMiss => Kept(SoundEffects.AttackMiss);
    public AudioClip bossStart => Kept(SoundEffects.BossStart);
    public AudioClip bossDeath => Kept(SoundEffects.BossDeath);
    public AudioClip death => Kept(SoundEffects.Death);
    public AudioClip plantHarvest => Kept(SoundEffects.PlantHarvest);
    public AudioClip playerChangeWater => Kept(SoundEffects.PlayerChangeWater);
    public AudioClip playerEquip => Kept(SoundEffects.PlayerEquip);
    public AudioClip playerEquipmentBreak => Kept(SoundEffects.PlayerEquipmentBreak);
    public AudioClip playerHeal => Kept(SoundEffects.PlayerHeal);
    public AudioClip playerGeneric => Kept(SoundEffects.PlayerGeneric);
    public AudioClip playerGetDebuff => Kept(SoundEffects.PlayerGetDebuff);
    public AudioClip playerPickupItem => Kept(SoundEffects.PlayerPickupItem);
    // One of them picked at each hurt, from this one array rather than one made for each pick.
    public AudioClip[] playerHurt => hurts ??=
    [
        Kept(static () => SoundEffects.PlayerHurt(1), "playerHurt1"),
        Kept(static () => SoundEffects.PlayerHurt(2), "playerHurt2"),
        Kept(static () => SoundEffects.PlayerHurt(3), "playerHurt3"),
    ];
    public AudioClip playerTakeStairs => Kept(SoundEffects.PlayerTakeStairs);
    public AudioClip playerWait => Kept(SoundEffects.PlayerWait);
    public AudioClip popupOpen => Kept(SoundEffects.PopupOpen);
    public AudioClip popupClose => Kept(SoundEffects.PopupClose);
    public AudioClip summon => Kept(SoundEffects.Summon);
    public AudioClip uiError => Kept(SoundEffects.UiError);

    protected override void Awake() => store = this;

    /// <summary>The clip made once for the world, by the name asked for: each store made its own, and a sound device kept them all.</summary>
    private AudioClip Kept(Func<AudioClip> make, [CallerMemberName] string name = "") =>
        Made.GetOrAdd(world, name, make, static (_, make) => make());
}
