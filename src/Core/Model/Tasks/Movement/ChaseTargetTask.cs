using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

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

    public ChaseTargetTask(Actor actor, Body targetBody, int extraMovesCutoff)
        : this(actor, targetBody, extraMovesCutoff, FindBestAdjacentPath(actor.pos, targetBody.pos))
    {
    }

    protected ChaseTargetTask(Actor actor, Body targetBody, int extraMovesCutoff, List<Vector2Int> path) : base(actor, targetBody.pos, path)
    {
        this.targetBody = targetBody;
        this.extraMovesCutoff = extraMovesCutoff;
    }

    /// <summary>
    /// A chase a creature starts within its own step, which plans the way before it walks it: a way found now
    /// would be thrown away unused, and creatures on a crowded floor start chases all the time.
    /// </summary>
    /// <remarks>A creature that cannot reach its prey drops its chase at once and starts the same one again, up to three times a step.</remarks>
    public static ChaseTargetTask StartedInStep(Actor actor, Body targetBody, int extraMovesCutoff) =>
        TakeUpEnded<ChaseTargetTask>(actor) is { } ended && ended.IsAsNew(targetBody, extraMovesCutoff)
            ? ended
            : new(actor, targetBody, extraMovesCutoff, new List<Vector2Int>());

    private bool IsAsNew(Body body, int cutoff) =>
        ReferenceEquals(targetBody, body) && extraMovesCutoff == cutoff && target == body.pos && path.Count == 0;

    public override TaskStage WhenToCheckIsDone => TaskStage.Before;

    public Body? GetTargetBody() => targetBody;

    public override void PreStep()
    {
        if (targetBody == null || targetBody is Player { isCamouflaged: true })
        {
            path.Clear();
            return;
        }
        // Planned over the task's own list: a chaser plans on every step.
        FindBestAdjacentPath(actor.pos, targetBody.pos, path);
        // A cutoff keeps the chaser that many cells short; a way shorter than the cutoff is walked whole.
        if (extraMovesCutoff > 0 && path.Count >= extraMovesCutoff)
        {
            path.RemoveRange(path.Count - extraMovesCutoff, extraMovesCutoff);
        }
    }
}
