using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Walks a precomputed path; each cell is taken off before the move is tried, so a refused move consumes it.</summary>
[Serializable]
public class FollowPathTask : ActorTask
{
    public readonly Vector2Int target;
    public List<Vector2Int> path;

    public FollowPathTask(Actor actor, Vector2Int target, List<Vector2Int> path) : base(actor)
    {
        this.target = target;
        this.path = path;
    }

    public override TaskStage WhenToCheckIsDone => TaskStage.After;

    public override bool IsDone() => path.Count == 0;

    protected override BaseAction GetNextActionImpl()
    {
        var next = path[0];
        path.RemoveAt(0);
        return actor.MoveTo(next);
    }
}
