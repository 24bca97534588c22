/*
 * Takes the object's scale as the target when the tween begins, drops it to a hundredth, and
 * closes the gap on each Apply. Finish sets the exact scale and destroys the component, not the
 * object.
 */
using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Grows its object in from nothing after <see cref="delay"/>, then removes itself.</summary>
internal sealed class GrowAtStart : Tween, IReusedComponent
{
    public const float ANIMATION_TIME = 0.25f;

    public Vector3 initialScale;

    protected override float duration => ANIMATION_TIME;

    public void ResetFields()
    {
        ResetTiming();
        initialScale = default;
    }

    protected override void Begin()
    {
        initialScale = transform.localScale;
        transform.localScale *= 0.01f;
    }

    protected override void Apply(float t)
    {
        // Each call works from the current scale, so calls compound; at t = 0.5 one call closes
        // about 96% of what remains.
        var fraction = Math.Clamp(1 - 1 / MathF.Exp(2 * MathF.PI * t), 0f, 1f);
        transform.localScale += (initialScale - transform.localScale) * fraction;
    }

    protected override void Finish()
    {
        transform.localScale = initialScale;
        world.Destroy(this);
    }
}
