using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>A strike in a direction: the reticle stays beside the actor as it moves, and goes at once when the strike is over.</summary>
internal sealed class AttackOrMoveDirectionTaskController : AttackGroundTaskController
{
    public override bool removeImmediately => true;

    public override Vector2Int TargetPosition => task.actor.pos + ((AttackOrMoveDirectionTask)task).Offset;
}
