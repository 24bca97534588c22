using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>An attack on a cell; does nothing when the cell is no longer next to the attacker.</summary>
[Serializable]
public sealed class AttackGroundBaseAction : BaseAction
{
    public readonly Vector2Int targetPosition;

    public AttackGroundBaseAction(Actor actor, Vector2Int targetPosition) : base(actor)
    {
        this.targetPosition = targetPosition;
    }

    public override ActionType Type => ActionType.ATTACK;

    public override void ShowTo(IActionWatcher watcher) => watcher.Attacked(targetPosition);

    public override void Perform()
    {
        if (actor.IsNextTo(targetPosition))
        {
            actor.AttackGround(targetPosition);
        }
    }
}
