using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Walks to a free cell by the path found when the task is made; an unreachable cell gives an empty path.</summary>
[Serializable]
public class MoveToTargetTask : FollowPathTask
{
    public MoveToTargetTask(Actor actor, Vector2Int target, Floor? floor = null)
        : base(actor, target, (floor ?? GameModel.RequireMain().currentFloor).FindPath(actor.pos, target))
    {
    }
}
