using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Walks to a cell, then runs a callback once, right after the last step. Never saved.</summary>
public sealed class MoveToTargetThenPerformTask : MoveToTargetTask
{
    private readonly Action then;

    public MoveToTargetThenPerformTask(Actor actor, Vector2Int target, Action then, Floor? floor = null)
        : base(actor, target, floor)
    {
        this.then = then;
    }

    public override void PostStep()
    {
        if (path.Count == 0)
        {
            then();
        }
    }
}
