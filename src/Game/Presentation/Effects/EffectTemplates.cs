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

    public static void Register(World world)
    {
        foreach (var look in Looks)
        {
            world.resources.RegisterTemplate("Effects/" + look.name, () => Picture(world, look));
        }
        world.resources.RegisterTemplate("Effects/HP Change Text", () =>
        {
            var text = FloatingText("HP Change Text", 0.45f, new Vector3(0, 0.3f, 0), 1f);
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

    /// <summary>A line of text in the world that rises and fades; the overhead texts and hit numbers use it.</summary>
    public static GameObject FloatingText(string name, float size, Vector3 offset, float seconds)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = WorldTextLayer;
        var rect = (RectTransform)root.transform;
        rect.sizeDelta = new Vector2(4f, 1f);
        rect.localPosition = offset;
        var label = new GameObject("Text");
        var labelRect = label.EnsureRectTransform();
        labelRect.Stretch();
        label.transform.SetParent(root.transform, worldPositionStays: false);
        var text = label.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        root.AddComponent<Drift>();
        var fade = root.AddComponent<FadeThenDestroy>();
        fade.fadeTime = seconds;
        fade.shrink = 0f;
        return root;
    }
}
