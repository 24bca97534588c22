using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>A step to an adjacent cell; the body itself refuses occupied or impassable cells.</summary>
[Serializable]
public sealed class MoveBaseAction : BaseAction
{
    // Not readonly: the actor's kept move is aimed anew at each ask.
    public Vector2Int pos;

    public MoveBaseAction(Actor actor, Vector2Int pos) : base(actor)
    {
        this.pos = pos;
    }

    public override ActionType Type => ActionType.MOVE;

    internal MoveBaseAction AimedAt(Vector2Int cell)
    {
        pos = cell;
        return this;
    }

    public override void Perform()
    {
        if (actor.IsNextTo(pos))
        {
            actor.pos = pos;
        }
    }
}
