using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>Strikes the body in the cell at an offset from the actor, or steps into that cell when it is empty.</summary>
[Serializable]
public sealed class AttackOrMoveDirectionBaseAction : BaseAction
{
    public readonly Vector2Int offset;

    public AttackOrMoveDirectionBaseAction(Actor actor, Vector2Int offset) : base(actor)
    {
        this.offset = offset;
    }

    private Vector2Int cell => actor.pos + offset;

    public Body? target => actor.floor?.bodies[cell];

    public override ActionType Type => target != null ? ActionType.ATTACK : ActionType.MOVE;

    public override void Perform()
    {
        var struck = cell;
        if (target != null)
        {
            actor.AttackGround(struck);
        }
        else
        {
            MoveActorDirectly(struck);
        }
    }
}
