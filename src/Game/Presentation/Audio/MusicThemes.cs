using Cavebloom.Engine.Audio;
using Cavebloom.Engine;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>
/// The game scene's two looping themes, written here as notes and made at start: a calm one in D minor for home and
/// the caves, and a driving one for the bosses. A note is a MIDI number (60 is middle C, below 0 a rest) and its beats.
/// </summary>
internal static class MusicThemes
{
    private const int Rest = -1;

    // Made once per world: every game scene plays the same clips, which the sound device then holds only once.
    private static readonly PerWorldCache<string, AudioClip> Made = new();

    private static readonly Envelope Lead = new(0.01f, 0.12f, 0.6f, 0.08f);
    private static readonly Envelope Bass = new(0.01f, 0.15f, 0.7f, 0.05f);
    private static readonly Envelope Hit = new(0.002f, 0.12f, 0f, 0.02f);

    private static readonly (int note, float beats)[] NormalMelody =
    [
        (69, 1.5f), (65, 0.5f), (62, 1), (65, 1),
        (67, 1.5f), (64, 0.5f), (60, 1), (64, 1),
        (65, 1), (67, 0.5f), (69, 0.5f), (70, 1), (69, 1),
        (67, 3), (Rest, 1),
        (69, 1.5f), (74, 0.5f), (72, 1), (69, 1),
        (67, 1.5f), (72, 0.5f), (70, 1), (67, 1),
        (65, 1), (62, 0.5f), (65, 0.5f), (67, 1), (65, 1),
        (64, 2), (61, 1), (64, 1),
    ];

    /// <summary>Root, fifth and root under each bar of the melody: Dm, C, B flat, C, Dm, C, B flat, A.</summary>
    private static readonly int[] NormalRoots = [50, 48, 46, 48, 50, 48, 46, 45];

    private static readonly (int note, float beats)[] BossMelody =
    [
        (74, 1), (72, 0.5f), (69, 0.5f), (70, 1), (69, 1),
        (67, 1), (70, 0.5f), (67, 0.5f), (63, 1), (62, 1),
        (74, 1), (77, 0.5f), (76, 0.5f), (74, 1), (69, 1),
        (72, 1), (70, 0.5f), (69, 0.5f), (67, 1), (69, 1),
    ];

    /// <summary>Dm, E flat, Dm, C: the flat second keeps the fight uneasy.</summary>
    private static readonly int[] BossRoots = [38, 39, 38, 36];

    public static AudioClip Normal(World world) => Made.GetOrAdd(world, "normal theme", MakeNormal);

    public static AudioClip Boss(World world) => Made.GetOrAdd(world, "boss theme", MakeBoss);

    /// <summary>The title's loop, kept with the themes so that coming back to the title plays the clip the device holds.</summary>
    public static AudioClip Title(World world) => Made.GetOrAdd(world, "title music", static _ => SoundEffects.TitleMusic());

    private static AudioClip MakeNormal(string name)
    {
        const float beat = 0.6f;
        var bass = NormalRoots.SelectMany(root => new[] { (root, 2f), (root + 7, 1f), (root, 1f) }).ToArray();
        return Synth.MixLines(name,
            Line("normal melody", NormalMelody, beat, Waveform.Triangle, Lead, 0.22f),
            Line("normal bass", bass, beat, Waveform.Sine, Bass, 0.3f));
    }

    private static AudioClip MakeBoss(string name)
    {
        const float beat = 0.43f;
        // Eighths on the root, jumping up an octave on the off-beats.
        var bass = BossRoots.SelectMany(root => new[] { root, root, root + 12, root, root, root + 12, root, root + 12 }.Select(n => (n, 0.5f))).ToArray();
        var bars = BossRoots.Length * 2;
        return Synth.MixLines(name,
            Line("boss melody", BossMelody.Concat(BossMelody).ToArray(), beat, Waveform.Square, Lead, 0.1f),
            Line("boss bass", bass.Concat(bass).ToArray(), beat, Waveform.Saw, Bass, 0.16f),
            Drums(bars * 4, beat));
    }

    private static SynthNote[] Line(string name, (int note, float beats)[] notes, float beat, Waveform waveform, Envelope envelope, float volume) =>
        notes.Select(n => SynthNote.Tone(name, n.note < 0 ? 0 : Frequency(n.note), n.beats * beat, waveform, envelope, n.note < 0 ? 0 : volume)).ToArray();

    /// <summary>A low thump on every beat and a short hiss between.</summary>
    private static SynthNote[] Drums(int beats, float beat)
    {
        var kick = new SynthNote("kick", 140, 45, beat / 2, Waveform.Sine, Hit, 0.5f);
        var hat = SynthNote.Noise("hat", beat / 2, new Envelope(0.001f, 0.03f, 0f, 0.01f), 0.1f);
        return Enumerable.Repeat(new[] { kick, hat }, beats).SelectMany(pair => pair).ToArray();
    }

    private static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
