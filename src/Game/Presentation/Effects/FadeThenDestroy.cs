using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Fades its object's pictures out (shrinking them by <see cref="shrink"/>), then destroys the object.</summary>
internal sealed class FadeThenDestroy : Behaviour
{
    public float fadeTime = 0.5f;
    public float shrink = 0.5f;
    public List<SpriteRenderer> renderers = new();
    public List<Graphic> images = new();
    public List<Color> colors = new();
    public List<Vector3> scales = new();
    public float startTime;

    protected override void Start()
    {
        renderers = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        images = GetComponentsInChildren<Graphic>(includeInactive: true);
        if (renderers.Count > 0)
        {
            colors = renderers.Select(r => r.color).ToList();
            scales = renderers.Select(r => r.transform.localScale).ToList();
        }
        else
        {
            colors = images.Select(i => i.color).ToList();
            scales = images.Select(i => i.transform.localScale).ToList();
        }
        startTime = world.time.time;
    }

    protected override void Update()
    {
        var t = (world.time.time - startTime) / fadeTime;
        if (t >= 1f)
        {
            world.Destroy(gameObject);
            return;
        }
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

    private static Color Faded(Color color, float t) => color.WithAlpha(color.a * (1 - t));
}
