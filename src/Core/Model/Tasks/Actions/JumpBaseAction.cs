using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>A leap straight to a cell, with no path and no adjacency test; made only while a step runs, never saved.</summary>
public sealed class JumpBaseAction : BaseAction
{
    public readonly Vector2Int pos;

    public JumpBaseAction(Actor actor, Vector2Int pos) : base(actor)
    {
        this.pos = pos;
    }

    public override ActionType Type => ActionType.MOVE;

    public override void Perform() => MoveActorDirectly(pos);

    public override void ShowTo(IActionWatcher watcher) => watcher.Jumped(pos);
}
