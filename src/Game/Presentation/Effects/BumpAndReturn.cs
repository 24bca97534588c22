using System.Numerics;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The dart of an attack: the sprite pushes toward <see cref="target"/> and eases back in a quarter second.</summary>
internal sealed class BumpAndReturn : Behaviour
{
    public const float ANIMATION_TIME = 0.25f;

    public float intensity = 0.75f;
    public Vector3 target;
    public Vector3 startLocal;
    public Vector3 targetLocal;
    public float startTime;
    public Animator? animator;

    protected override void Start()
    {
        startLocal = transform.localPosition;
        var toParent = transform.parent?.InverseTransformPoint(target) ?? target;
        targetLocal = toParent;
        startTime = world.time.time;
        animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.enabled = false;
        }
    }

    protected override void Update()
    {
        var t = (world.time.time - startTime) / ANIMATION_TIME;
        if (t >= 1f)
        {
            transform.localPosition = startLocal;
            if (animator != null)
            {
                animator.enabled = true;
            }
            world.Destroy(this);
            return;
        }
        var k = Math.Clamp(MathF.Pow(MathF.Cos(MathF.PI / 2 + MathF.PI * MathF.Sqrt(t)), 4) * intensity, 0f, 1f);
        transform.localPosition = startLocal + (targetLocal - startLocal) * k;
    }
}
