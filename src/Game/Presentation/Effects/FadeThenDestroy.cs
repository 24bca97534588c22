using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Fades its object's pictures out (shrinking them by <see cref="shrink"/>), then destroys the object.</summary>
internal sealed class FadeThenDestroy : Tween
{
    public float fadeTime = 0.5f;
    public float shrink = 0.5f;
    public List<SpriteRenderer> renderers = new();
    public List<Graphic> images = new();
    public List<Color> colors = new();
    public List<Vector3> scales = new();

    protected override float duration => fadeTime;

    protected override void Begin()
    {
        GetComponentsInChildren(renderers, includeInactive: true);
        GetComponentsInChildren(images, includeInactive: true);
        if (renderers.Count > 0)
        {
            foreach (var renderer in renderers)
            {
                Keep(renderer.color, renderer.transform);
            }
        }
        else
        {
            foreach (var image in images)
            {
                Keep(image.color, image.transform);
            }
        }
    }

    private void Keep(Color color, Transform at)
    {
        colors.Add(color);
        scales.Add(at.localScale);
    }

    protected override void Apply(float t)
    {
        if (renderers.Count > 0)
        {
            for (var i = 0; i < renderers.Count; i++)
            {
                if (!renderers[i].destroyed)
                {
                    renderers[i].color = Faded(colors[i], t);
                    renderers[i].transform.localScale = scales[i] * (1 - t * shrink);
                }
            }
            return;
        }
        for (var i = 0; i < images.Count; i++)
        {
            if (!images[i].destroyed)
            {
                images[i].color = Faded(colors[i], t);
                images[i].transform.localScale = scales[i] * (1 - t * shrink);
            }
        }
    }

    protected override void Finish() => world.Destroy(gameObject);

    private static Color Faded(Color color, float t) => color.WithAlpha(color.a * (1 - t));
}
