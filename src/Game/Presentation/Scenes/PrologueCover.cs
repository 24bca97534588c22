using System.Numerics;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The prologue's object in the title: a black cover over the whole screen with the story, the tap hint and the typing sound.</summary>
internal static class PrologueCover
{
    public const string Name = "Prologue";
    public const string TapPromptName = "Tap Prompt";

    /// <summary>Pages between "---"; a line break inside a page is a short pause in the typing.</summary>
    private const string Story = """
        Far below the last village, where the roots of the mountain drink from the dark,
        the old songs say a Tree of Life still grows.
        ---
        Ezra went down to find it.
        That was one summer ago.
        ---
        You are a botanist, not a fighter.
        You carry a spade, an empty flask and a pocket of seeds.
        ---
        The caves are hungry.
        But things grow down there, too.
        """;

    private static readonly Envelope Click = new(0.001f, 0.015f, 0f, 0.01f);

    public static PrologueController Build(RectTransform canvas)
    {
        var cover = Stretched(Name, canvas);
        AddImage(cover, Color.black);
        AddText(Rect(PrologueController.TextName, cover, Vector2.Zero, Vector2.One, new Vector2(140, 120), new Vector2(-140, -120)),
            Story, 26, TextAnchor.MiddleCenter, Color.white);
        var prompt = AddText(Box(TapPromptName, cover, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(500, 30)),
            "Tap or press Return to go on", 18, TextAnchor.MiddleCenter, QuietTextColor);
        prompt.gameObject.SetActive(false);
        var typing = cover.gameObject.AddComponent<AudioSource>();
        typing.clip = Synth.Tone("typing", 1100, 0.03f, Waveform.Triangle, Click, 0.15f);
        typing.outputAudioMixerGroup = GameMixer.SoundEffects(canvas.world);
        // Made last: it reads the story from its text as it comes alive.
        var prologue = cover.gameObject.AddComponent<PrologueController>();
        prologue.tapPrompt = prompt.gameObject;
        prologue.source = typing;
        return prologue;
    }
}
