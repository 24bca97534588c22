/*
 * Pulses the scale of the object it sits on, as a multiple of the scale found when the tween
 * begins. Larger or Scale picks the peak, Apply runs the curve, and Finish restores the starting
 * scale and removes only this component.
 */
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>One pulse of its object's scale, out to <see cref="pulseScale"/> at half time and back; then it removes itself.</summary>
internal sealed class PulseAnimation : Tween, IReusedComponent
{
    public const float FADE_TIME = 0.33f;
    private const float DefaultScale = 0.75f;

    public float pulseScale = DefaultScale;
    public Vector3 currentScale;

    protected override float duration => FADE_TIME;

    public void ResetFields()
    {
        // A reused component would otherwise keep the timing and peak of its last pulse.
        ResetTiming();
        pulseScale = DefaultScale;
        currentScale = default;
    }

    public PulseAnimation Larger()
    {
        pulseScale = 1.25f;
        return this;
    }

    public PulseAnimation Scale(float value)
    {
        pulseScale = value;
        return this;
    }

    protected override void Begin() => currentScale = transform.localScale;

    protected override void Apply(float t)
    {
        // The curve is 1 at both ends and 0 at half time; at t = 0.25 it is already down to 0.25.
        var c = MathF.Pow(MathF.Cos(MathF.PI * t), 4);
        var s = Util.MapLinear(c, 1f, 0f, 1f, pulseScale);
        transform.localScale = currentScale * s;
    }

    protected override void Finish()
    {
        transform.localScale = currentScale;
        world.Destroy(this);
    }
}
