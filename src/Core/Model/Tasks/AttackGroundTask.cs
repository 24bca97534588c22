using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>A blow on a cell announced by waits: whoever stands there when it lands is hit, else the grass there dies.</summary>
[Serializable]
public sealed class AttackGroundTask : TelegraphedTask
{
    public AttackGroundTask(Actor actor, Vector2Int targetPosition, int turns)
        : base(actor, turns, new AttackGroundBaseAction(actor, targetPosition), ActionType.WAIT)
    {
        TargetPosition = targetPosition;
    }

    public Vector2Int TargetPosition { get; }
}
