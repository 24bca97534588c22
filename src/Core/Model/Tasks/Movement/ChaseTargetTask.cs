using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>
/// Follows a body that moves, planning the way anew before every step. Done once the chaser is beside the target,
/// or the target is gone, unreachable or a camouflaged player.
/// </summary>
[Serializable]
public class ChaseTargetTask : MoveNextToTargetTask
{
    public Body? targetBody;
    public readonly int extraMovesCutoff;

    public ChaseTargetTask(Actor actor, Body targetBody, int extraMovesCutoff) : base(actor, targetBody.pos)
    {
        this.targetBody = targetBody;
        this.extraMovesCutoff = extraMovesCutoff;
    }

    public override TaskStage WhenToCheckIsDone => TaskStage.Before;

    public Body? GetTargetBody() => targetBody;

    public override void PreStep()
    {
        if (targetBody == null || targetBody is Player { isCamouflaged: true })
        {
            path.Clear();
            return;
        }
        path = FindBestAdjacentPath(actor.pos, targetBody.pos);
        // A cutoff keeps the chaser that many cells short; a way shorter than the cutoff is walked whole.
        if (extraMovesCutoff > 0 && path.Count >= extraMovesCutoff)
        {
            path.RemoveRange(path.Count - extraMovesCutoff, extraMovesCutoff);
        }
    }
}
