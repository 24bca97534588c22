/*
 * Samples one drifting noise field at the leaf's world position and takes both angle and hue from
 * the value, so leaves close together look alike. Start draws the small offsets and caches the
 * renderer before it calls Update, which needs them.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

using Cavebloom.Game.Presentation.Common;
namespace Cavebloom.Game.Presentation.Effects;

/// <summary>A leaf that turns and shifts hue slowly with its neighbours, each a little out of step.</summary>
internal sealed class LeafMotionAndColor : Behaviour
{
    public float initialAngle;
    public float tOffset;
    public float angleOffset;
    public SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        tOffset = VisualRandom.Range(-0.025f, 0.025f);
        angleOffset = VisualRandom.Range(-2.5f, 2.5f);
        initialAngle = transform.localAngle;
        spriteRenderer = GetComponent<SpriteRenderer>();
        Update();
    }

    protected override void Update()
    {
        // Noise time moves one unit in 8 seconds, and tOffset shifts a leaf by at most 0.2 seconds
        // of it.
        var u = tOffset + world.time.time * 0.125f;
        var f = MathF.Floor(u);
        var q = QuadInOut(u - f);
        var at = transform.position;
        var n = PerlinNoise.Sample(at.X * 0.04f, at.Y * 0.04f, f + q);
        transform.localAngle = angleOffset + n * 360;
        if (spriteRenderer != null)
        {
            // Since % keeps the sign, adding 1 wraps negative noise too: n = -0.7 gives -0.2, then
            // 0.8.
            var hue = ((n + 0.5f) % 1 + 1) % 1;
            spriteRenderer.color = FromHsv(hue, 0.98f, 0.78f).WithAlpha(0.8f);
        }
    }

    private static float QuadInOut(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static Color FromHsv(float h, float s, float v)
    {
        var sector = h * 6;
        // The remainder sends h = 1 to sector 0, the same colour as h = 0.
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1 - s);
        var q = v * (1 - f * s);
        var t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
