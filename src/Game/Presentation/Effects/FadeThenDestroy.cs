using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>
/// Fades its object's pictures out (shrinking them by <see cref="shrink"/>), then destroys the object, or hands it
/// back, kept out of the scene and looking as before the fade, to whoever shows it again.
/// </summary>
internal sealed class FadeThenDestroy : Tween, IShownAgain
{
    public float fadeTime = 0.5f;
    public float shrink = 0.5f;

    /// <summary>Takes the faded object instead of its being destroyed.</summary>
    public Action<GameObject>? release { get; set; }

    // Set on a fade that only ends its object's showing: a kept object comes back unfaded, its fade off until it next goes.
    private bool endsOnly;

    // Effects fade by the hundred on a busy floor, so the pictures are kept in one array of their exact number, and a
    // kept object fading again, with the same pictures, fills the array it had.
    private Part[] parts = [];

    /// <summary>A picture faded, with the colour and size it had when the fade began.</summary>
    private readonly record struct Part(Component picture, Color color, Vector3 scale);

    protected override float duration => fadeTime;

    /// <summary>
    /// Fades a shown object out from now on, then keeps it by <paramref name="release"/>; an object kept before and
    /// shown again fades with the fade it had.
    /// </summary>
    public static FadeThenDestroy Out(GameObject shown, Action<GameObject> release)
    {
        var fade = shown.GetComponent<FadeThenDestroy>() ?? shown.AddComponent<FadeThenDestroy>();
        fade.release = release;
        fade.endsOnly = true;
        fade.enabled = true;
        return fade;
    }

    /// <summary>Whether the object is fading out now.</summary>
    public static bool IsFading(GameObject shown) => shown.GetComponent<FadeThenDestroy>() is { enabled: true };

    /// <summary>The object's sprites; an object of the interface with none fades its interface pictures.</summary>
    protected override void Begin()
    {
        var sprites = PartsOf<SpriteRenderer>(static r => r.color);
        parts = sprites.Length > 0 ? sprites : PartsOf<Graphic>(static g => g.color);
    }

    private Part[] PartsOf<T>(Func<T, Color> colorOf) where T : Component
    {
        var found = ListPool<T>.Rent();
        try
        {
            GetComponentsInChildren(found.items, includeInactive: true);
            if (found.items.Count == 0)
            {
                return [];
            }
            var kept = parts.Length == found.items.Count ? parts : new Part[found.items.Count];
            for (var i = 0; i < kept.Length; i++)
            {
                var picture = found.items[i];
                kept[i] = new Part(picture, colorOf(picture), picture.transform.localScale);
            }
            return kept;
        }
        finally
        {
            ListPool<T>.Return(found);
        }
    }

    protected override void Apply(float t)
    {
        foreach (var part in parts)
        {
            if (part.picture.destroyed)
            {
                continue;
            }
            var faded = Faded(part.color, t);
            if (part.picture is SpriteRenderer renderer)
            {
                renderer.color = faded;
            }
            else
            {
                ((Graphic)part.picture).color = faded;
            }
            part.picture.transform.localScale = part.scale * (1 - t * shrink);
        }
    }

    protected override void Finish()
    {
        if (release == null)
        {
            world.Destroy(gameObject);
            return;
        }
        Apply(0f);
        enabled = !endsOnly;
        world.Keep(gameObject, release);
    }

    private static Color Faded(Color color, float t) => color.WithAlpha(color.a * (1 - t));
}
