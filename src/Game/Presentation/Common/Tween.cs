using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// A component that animates its object over <see cref="duration"/> seconds of game time, counted from its Start
/// plus <see cref="delay"/>, then leaves the end state and takes itself away.
/// </summary>
internal abstract class Tween : Behaviour
{
    /// <summary>Seconds after Start before the tween begins; until then its object stays as <see cref="Begin"/> left it.</summary>
    public float delay;

    private float _startTime;

    protected abstract float duration { get; }

    protected sealed override void Start()
    {
        Begin();
        _startTime = world.time.time + delay;
    }

    protected sealed override void Update()
    {
        var t = (world.time.time - _startTime) / duration;
        if (t < 0f)
        {
            return;
        }
        if (t >= 1f)
        {
            Finish();
            return;
        }
        Apply(t);
    }

    /// <summary>Notes what the tween starts from.</summary>
    protected abstract void Begin();

    /// <summary>Shows the object a fraction <paramref name="t"/> of the way through, from 0 up to 1.</summary>
    protected abstract void Apply(float t);

    /// <summary>Leaves the end state and removes the tween, or its whole object.</summary>
    protected abstract void Finish();

    /// <summary>For a tween its world keeps for reuse: the timing back as a new tween has it.</summary>
    protected void ResetTiming()
    {
        delay = 0f;
        _startTime = 0f;
    }
}
