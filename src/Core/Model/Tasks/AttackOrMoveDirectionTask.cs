using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>A strike in a direction, always announced by exactly one WAIT turn.</summary>
[Serializable]
public sealed class AttackOrMoveDirectionTask : TelegraphedTask
{
    public AttackOrMoveDirectionTask(Actor actor, Vector2Int offset, int turns)
        : base(actor, 1, new AttackOrMoveDirectionBaseAction(actor, offset), ActionType.WAIT)
    {
        Offset = offset;
    }

    public Vector2Int Offset { get; }
}
