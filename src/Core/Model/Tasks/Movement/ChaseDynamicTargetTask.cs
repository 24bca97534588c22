using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>
/// Chases whichever body the decider names at each step; done at once when it names none. Creatures start it within
/// their step, which plans the way, so it starts with none.
/// </summary>
[Serializable]
public sealed class ChaseDynamicTargetTask : ChaseTargetTask
{
    public readonly Func<Body?> targetDecider;

    public ChaseDynamicTargetTask(Actor actor, Func<Body?> targetDecider)
        : base(actor, targetDecider() ?? throw new ArgumentException("The decider names no body to chase", nameof(targetDecider)), 0, new List<Vector2Int>())
    {
        this.targetDecider = targetDecider;
    }

    public override void PreStep()
    {
        targetBody = targetDecider();
        base.PreStep();
    }
}
