using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Grows its object in from nothing after <see cref="delay"/>, then removes itself.</summary>
internal sealed class GrowAtStart : Behaviour
{
    public const float ANIMATION_TIME = 0.25f;

    public float delay;
    public Vector3 initialScale;
    public float startTime;

    protected override void Start()
    {
        initialScale = transform.localScale;
        transform.localScale *= 0.01f;
        startTime = world.time.time + delay;
    }

    protected override void Update()
    {
        var t = (world.time.time - startTime) / ANIMATION_TIME;
        if (t < 0)
        {
            return;
        }
        if (t >= 1)
        {
            transform.localScale = initialScale;
            world.Destroy(this);
            return;
        }
        var fraction = Math.Clamp(1 - 1 / MathF.Exp(2 * MathF.PI * t), 0f, 1f);
        transform.localScale += (initialScale - transform.localScale) * fraction;
    }
}
