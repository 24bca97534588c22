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
internal sealed class FadeThenDestroy : Tween, IOutlivesItsView
{
    public float fadeTime = 0.5f;
    public float shrink = 0.5f;

    /// <summary>Takes the faded object instead of its being destroyed.</summary>
    public Action<GameObject>? release { get; set; }

    // Set on a fade that only ends its object's showing: a kept object comes back unfaded, its fade off until it next goes.
    private bool endsOnly;

    // Effects fade by the hundred on a busy floor, so the pictures are noted in a lent list, given back as the fade ends.
    private LentList<Part>? parts;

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
        GiveBackParts();
        parts = ListPool<Part>.Rent();
        Note<SpriteRenderer>(static r => r.color);
        if (parts.items.Count == 0)
        {
            Note<Graphic>(static g => g.color);
        }
    }

    private void Note<T>(Func<T, Color> colorOf) where T : Component
    {
        var found = ListPool<T>.Rent();
        GetComponentsInChildren(found.items, includeInactive: true);
        foreach (var picture in found.AsWalkable())
        {
            parts!.items.Add(new Part(picture, colorOf(picture), picture.transform.localScale));
        }
    }

    protected override void Apply(float t)
    {
        if (parts == null)
        {
            return;
        }
        foreach (var part in parts.items)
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
            KeepPartsShownAgain();
            GiveBackParts();
            world.Destroy(gameObject);
            return;
        }
        KeepNow();
    }

    public void KeepNow()
    {
        Apply(0f);
        GiveBackParts();
        enabled = !endsOnly;
        world.Keep(gameObject, release!);
    }

    /// <summary>
    /// The markers and effects on the object that are shown again outlive it, as a creature's do when its view goes:
    /// each is kept, looking as before the fade, for the next of its kind.
    /// </summary>
    private void KeepPartsShownAgain()
    {
        Apply(0f);
        KeepPartsUnder(transform);
    }

    private static void KeepPartsUnder(Transform parent)
    {
        // From the last child, as a part kept leaves the list.
        for (var i = parent.childCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).gameObject;
            if (child.GetComponent<IOutlivesItsView>() is not { release: not null } part)
            {
                KeepPartsUnder(child.transform);
            }
            // A part turned off is a marker hidden with its actor's, or one kept already this frame.
            else if (child.activeSelf)
            {
                part.KeepNow();
                child.transform.SetParent(null);
            }
        }
    }

    protected override void OnDestroy() => GiveBackParts();

    private void GiveBackParts()
    {
        if (parts != null)
        {
            ListPool<Part>.Return(parts);
            parts = null;
        }
    }

    private static Color Faded(Color color, float t) => color.WithAlpha(color.a * (1 - t));
}
