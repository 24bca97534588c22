using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Changes places with an adjacent actor; a move's cost even when the target stepped away.</summary>
[Serializable]
public sealed class SwapPositionsTask : DoOnceTask
{
    public readonly Actor target;

    public SwapPositionsTask(Actor actor, Actor target) : base(actor)
    {
        this.target = target;
    }

    protected override BaseAction GetNextActionImpl() => new GenericBaseAction(actor, SwapIfNextTo, ActionType.MOVE);

    private void SwapIfNextTo()
    {
        if (target.IsNextTo(actor))
        {
            actor.SwapPositions(target);
        }
    }
}
