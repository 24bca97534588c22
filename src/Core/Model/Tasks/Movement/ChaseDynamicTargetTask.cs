using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Chases whichever body the decider names at each step; done at once when it names none.</summary>
[Serializable]
public sealed class ChaseDynamicTargetTask : ChaseTargetTask
{
    public readonly Func<Body?> targetDecider;

    public ChaseDynamicTargetTask(Actor actor, Func<Body?> targetDecider)
        : base(actor, targetDecider() ?? throw new ArgumentException("The decider names no body to chase", nameof(targetDecider)), 0)
    {
        this.targetDecider = targetDecider;
    }

    public override void PreStep()
    {
        targetBody = targetDecider();
        base.PreStep();
    }
}
