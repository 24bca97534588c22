using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The effect templates the views make by name: hit marks, blood, heals, highlights and floating numbers.</summary>
internal static class EffectTemplates
{
    public const int EffectOrder = 20;
    public const string WorldTextLayer = "UI";

    /// <summary>Letter heights of the texts in the world, in the interface's units, so that they read at any zoom.</summary>
    public const float HitNumberSize = 28f;
    public const float OverheadTextSize = 26f;

    /// <summary>The dark ring of a light text in the world, which keeps its letters apart from what is under them.</summary>
    public static readonly Color DarkOutline = new(0.04f, 0.03f, 0.03f);

    /// <summary>A picture that fades out over the seconds given (shrinking by the factor), or stays when the time is 0.</summary>
    private sealed record Look(string name, string sprite, int order, float fadeTime, float shrink, bool rises = false);

    private static readonly Look[] Looks =
    [
        new("Damaged Sprite", "damaged-flash", EffectOrder, 0.3f, 0f),
        new("Attack Sprite", "attack-slash", EffectOrder, 0.3f, -0.5f),
        new("Heal Effect", "heal-sparkle", EffectOrder, 0.6f, 0f, rises: true),
        new("LightCast", "light-cast", EffectOrder, 0.6f, -1f),
        new("Wait", "wait-z", EffectOrder, 0.8f, 0f, rises: true),
        new("Blood", "blood", 1, 0f, 0f),
        new("Highlight", "highlight", 2, 0f, 0f),
        new("Stairs Before Blobmother", "stairs-marker", 2, 0f, 0f),
        new("Stairs Before Fungal Colony", "stairs-marker", 2, 0f, 0f),
    ];

    /// <summary>The letters' height in world units before the screen size scales them, about a cell's half.</summary>
    public const float WorldFontSize = 0.4f;

    private const float LineSpacing = 1.2f;

    /// <summary>
    /// Interface units a second: overhead texts shown half a second apart rise more than a line of theirs in
    /// that time, so a text never reaches the one above it.
    /// </summary>
    public const float RiseSpeed = 2.2f * OverheadTextSize * LineSpacing;

    public static void Register(World world)
    {
        foreach (var look in Looks)
        {
            world.resources.RegisterTemplate("Effects/" + look.name, () => Picture(world, look));
        }
        world.resources.RegisterTemplate("Effects/HP Change Text", () =>
        {
            var text = FloatingText("HP Change Text", HitNumberSize, 1f);
            text.AddComponent<HPChangeTextColor>();
            return text;
        });
    }

    private static GameObject Picture(World world, Look look)
    {
        var effect = new GameObject(look.name);
        var renderer = effect.AddComponent<SpriteRenderer>();
        renderer.sprite = world.atlas[look.sprite];
        renderer.sortingOrder = look.order;
        if (look.fadeTime > 0)
        {
            var fade = effect.AddComponent<FadeThenDestroy>();
            fade.fadeTime = look.fadeTime;
            fade.shrink = look.shrink;
        }
        if (look.rises)
        {
            effect.AddComponent<Drift>();
        }
        return effect;
    }

    /// <summary>
    /// A ringed line of text in the world that rises and fades; the overhead texts and hit numbers use it. Its
    /// rectangle is one line tall and stands on the point where it is made, so the text grows upward from there.
    /// The text sits on its canvas's own object: hit numbers come by the dozen in a fight.
    /// </summary>
    public static GameObject FloatingText(string name, float screenSize, float seconds)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = WorldTextLayer;
        var rect = (RectTransform)root.transform;
        rect.sizeDelta = new Vector2(10 * WorldFontSize, LineSpacing * WorldFontSize);
        rect.pivot = new Vector2(0.5f, 0);
        var text = root.AddComponent<Text>();
        text.fontSize = WorldFontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.outline = DarkOutline;
        text.lineSpacing = LineSpacing;
        var sized = root.AddComponent<ScreenSizedText>();
        sized.size = screenSize;
        sized.riseSpeed = RiseSpeed;
        var fade = root.AddComponent<FadeThenDestroy>();
        fade.fadeTime = seconds;
        fade.shrink = 0f;
        return root;
    }
}
