using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>The game scene's sound-effect clips.</summary>
internal sealed class AudioClipStore : Behaviour
{
    private static AudioClipStore? store;

    /// <summary>The store of the loaded game scene; none once that scene is gone.</summary>
    public static AudioClipStore? main => store is { destroyed: false } ? store : null;

    public AudioClip move = SoundEffects.Move();
    public AudioClip attack = SoundEffects.Attack();
    public AudioClip attackNoDamage = SoundEffects.AttackNoDamage();
    public AudioClip attackMiss = SoundEffects.AttackMiss();
    public AudioClip bossStart = SoundEffects.BossStart();
    public AudioClip bossDeath = SoundEffects.BossDeath();
    public AudioClip death = SoundEffects.Death();
    public AudioClip plantHarvest = SoundEffects.PlantHarvest();
    public AudioClip playerChangeWater = SoundEffects.PlayerChangeWater();
    public AudioClip playerEquip = SoundEffects.PlayerEquip();
    public AudioClip playerEquipmentBreak = SoundEffects.PlayerEquipmentBreak();
    public AudioClip playerHeal = SoundEffects.PlayerHeal();
    public AudioClip playerGeneric = SoundEffects.PlayerGeneric();
    public AudioClip playerGetDebuff = SoundEffects.PlayerGetDebuff();
    public AudioClip playerPickupItem = SoundEffects.PlayerPickupItem();
    // One of them picked at each hurt, from this one array rather than one made for each pick.
    public AudioClip[] playerHurt = [SoundEffects.PlayerHurt(1), SoundEffects.PlayerHurt(2), SoundEffects.PlayerHurt(3)];
    public AudioClip playerTakeStairs = SoundEffects.PlayerTakeStairs();
    public AudioClip playerWait = SoundEffects.PlayerWait();
    public AudioClip popupOpen = SoundEffects.PopupOpen();
    public AudioClip popupClose = SoundEffects.PopupClose();
    public AudioClip summon = SoundEffects.Summon();
    public AudioClip uiError = SoundEffects.UiError();

    protected override void Awake() => store = this;
}
