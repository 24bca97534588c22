/*
 * Plays a short lunge by moving the object's local position toward a point and back. Whoever adds
 * it sets target before Start, as Begin reads it once; the base Tween then calls Apply each frame
 * and Finish at the end.
 */
using System.Numerics;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The dart of an attack: the sprite pushes toward <see cref="target"/> and eases back in a quarter second.</summary>
internal sealed class BumpAndReturn : Tween, IReusedComponent
{
    public const float ANIMATION_TIME = 0.25f;
    private const float DefaultIntensity = 0.75f;

    public float intensity = DefaultIntensity;
    public Vector3 target;
    public Vector3 startLocal;
    public Vector3 targetLocal;
    public Animator? animator;

    protected override float duration => ANIMATION_TIME;

    public void ResetFields()
    {
        ResetTiming();
        intensity = DefaultIntensity;
        (target, startLocal, targetLocal) = (default, default, default);
        animator = null;
    }

    protected override void Begin()
    {
        startLocal = transform.localPosition;
        // The target is a world point, but localPosition is measured from the parent, so it is
        // converted first.
        var toParent = transform.parent?.InverseTransformPoint(target) ?? target;
        targetLocal = toParent;
        animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.enabled = false;
        }
    }

    protected override void Apply(float t)
    {
        // Equals sin⁴(π√t) times intensity: 0 at both ends, with its peak at t = 0.25, where √t is
        // 0.5 and k is 0.75 by default. The push thus takes a quarter of the time and the return
        // the rest. The clamp keeps a larger intensity from overshooting the target.
        var k = Math.Clamp(MathF.Pow(MathF.Cos(MathF.PI / 2 + MathF.PI * MathF.Sqrt(t)), 4) * intensity, 0f, 1f);
        transform.localPosition = startLocal + (targetLocal - startLocal) * k;
    }

    protected override void Finish()
    {
        // The last Apply ran at some t below 1, so the exact start is put back here.
        transform.localPosition = startLocal;
        if (animator != null)
        {
            animator.enabled = true;
        }
        world.Destroy(this);
    }
}
