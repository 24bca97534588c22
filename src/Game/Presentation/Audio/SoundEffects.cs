/*
 * Builds each clip from a few numbers through Synth: as noise, a tone, a sweep between two
 * frequencies or a run of short notes. The methods keep no result, so a second call asks Synth for
 * the clip again; AudioClipStore and MusicThemes hold the clips per world and are the place to get
 * one for playing. AudioClipStore passes most of these methods on as parameterless functions, so
 * giving one a parameter means wrapping its call there, as is done for PlayerHurt.
 */
using Cavebloom.Engine.Audio;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>The game's sound effects and title music, made in code.</summary>
internal static class SoundEffects
{
    private static readonly Envelope Tick = new(0.002f, 0.03f, 0f, 0.02f);
    /// <summary>
    /// Shared by many effects, among them all those built by Notes, so a change here is heard
    /// widely; Tick shapes Move alone.
    /// </summary>
    private static readonly Envelope Short = new(0.004f, 0.06f, 0.2f, 0.05f);

    public static AudioClip Move() => Synth.Noise("move", 0.06f, Tick, 0.25f);
    /// <summary>
    /// Mixed rather than joined, so the noise and the falling thud sound together; both last 0.12
    /// seconds.
    /// </summary>
    public static AudioClip Attack() => Synth.Mix("attack", Synth.Noise("attack hit", 0.12f, Short, 0.5f), Synth.Sweep("attack thud", 220, 90, 0.12f, Waveform.Square, Short, 0.3f));
    public static AudioClip AttackNoDamage() => Synth.Sweep("attackNoDamage", 300, 260, 0.08f, Waveform.Triangle, Short, 0.3f);
    public static AudioClip AttackMiss() => Synth.Noise("attackMiss", 0.1f, Envelope.Pluck, 0.15f);
    public static AudioClip BossStart() => Synth.Sweep("bossStart", 70, 140, 1.2f, Waveform.Saw, Envelope.Pad, 0.35f);
    public static AudioClip BossDeath() => Synth.Sweep("bossDeath", 160, 40, 1.4f, Waveform.Saw, Envelope.Pad, 0.35f);
    public static AudioClip Death() => Synth.Sweep("death", 420, 110, 0.3f, Waveform.Square, Short, 0.25f);
    public static AudioClip PlantHarvest() => Notes("plantHarvest", Waveform.Triangle, 523, 659, 784);
    public static AudioClip PlayerChangeWater() => Synth.Sweep("playerChangeWater", 500, 900, 0.15f, Waveform.Sine, Short, 0.4f);
    public static AudioClip PlayerEquip() => Notes("playerEquip", Waveform.Square, 392, 523);
    public static AudioClip PlayerEquipmentBreak() => Synth.Noise("playerEquipmentBreak", 0.3f, Envelope.Pluck, 0.4f);
    public static AudioClip PlayerHeal() => Notes("playerHeal", Waveform.Sine, 523, 784, 1047);
    public static AudioClip PlayerGeneric() => Synth.Tone("playerGeneric", 440, 0.08f, Waveform.Triangle, Short, 0.3f);
    public static AudioClip PlayerGetDebuff() => Synth.Sweep("playerGetDebuff", 330, 180, 0.25f, Waveform.Saw, Short, 0.25f);
    public static AudioClip PlayerPickupItem() => Notes("playerPickupItem", Waveform.Square, 659, 988);
    /// <summary>
    /// The variant moves only the starting frequency: 1, 2 and 3 start at 300, 340 and 380, and all
    /// fall to 120.
    /// </summary>
    public static AudioClip PlayerHurt(int variant) => Synth.Sweep("playerHurt" + variant, 260 + 40 * variant, 120, 0.18f, Waveform.Square, Short, 0.3f);
    public static AudioClip PlayerTakeStairs() => Notes("playerTakeStairs", Waveform.Triangle, 392, 330, 262);
    public static AudioClip PlayerWait() => Synth.Tone("playerWait", 196, 0.1f, Waveform.Sine, Short, 0.2f);
    public static AudioClip PopupOpen() => Synth.Sweep("popupOpen", 600, 900, 0.07f, Waveform.Sine, Short, 0.4f);
    /// <summary>
    /// PopupOpen's sweep with its two frequencies swapped.
    /// </summary>
    public static AudioClip PopupClose() => Synth.Sweep("popupClose", 900, 600, 0.07f, Waveform.Sine, Short, 0.4f);
    public static AudioClip Summon() => Synth.Sweep("summon", 200, 800, 0.4f, Waveform.Triangle, Envelope.Pad, 0.3f);
    public static AudioClip UiError() => Notes("uiError", Waveform.Square, 220, 175);

    /// <summary>The title's slow loop: a few soft notes of a minor scale.</summary>
    public static AudioClip TitleMusic() => Synth.Concat("title music",
        new[] { 220f, 262f, 330f, 294f, 247f, 262f, 196f, 220f }.Select(f => Synth.Tone("note", f, 0.6f, Waveform.Sine, Envelope.Pad, 0.12f)).ToArray());

    /// <summary>
    /// Joins one 0.07-second tone per frequency in the order given, so 392, 330, 262 is heard as a
    /// falling figure.
    /// </summary>
    private static AudioClip Notes(string name, Waveform waveform, params float[] frequencies) =>
        Synth.Concat(name, frequencies.Select(f => Synth.Tone(name, f, 0.07f, waveform, Short, 0.3f)).ToArray());
}
