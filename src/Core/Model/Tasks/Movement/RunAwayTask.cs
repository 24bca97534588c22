using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Steps away from a point for a number of turns, after one frozen turn when surprised.</summary>
[Serializable]
public sealed class RunAwayTask : ActorTask
{
    public readonly Vector2Int fearPoint;
    public readonly int turns;
    public int turnsRemaining;
    public bool hasSurpriseTurn;

    public RunAwayTask(Actor actor, Vector2Int fearPoint, int turns, bool hasSurpriseTurn) : base(actor)
    {
        this.fearPoint = fearPoint;
        this.turns = turns;
        turnsRemaining = turns;
        this.hasSurpriseTurn = hasSurpriseTurn;
    }

    public override TaskStage WhenToCheckIsDone => TaskStage.After;

    public override bool IsDone() => turnsRemaining <= 0;

    protected override BaseAction GetNextActionImpl()
    {
        if (hasSurpriseTurn)
        {
            hasSurpriseTurn = false;
            return actor.waitAction;
        }
        turnsRemaining--;
        var farthest = FarthestFreeCell();
        return farthest is { } cell ? actor.MoveTo(cell) : actor.waitAction;
    }

    /// <summary>The free cell of the 3x3 block farthest from the fear point, the later in block order on a tie.</summary>
    private Vector2Int? FarthestFreeCell()
    {
        if (actor.floor is not { } here)
        {
            return null;
        }
        Vector2Int? farthest = null;
        var farthestDistance = float.MinValue;
        foreach (var tile in here.BlockAround(actor.pos))
        {
            if (!tile.CanBeOccupied())
            {
                continue;
            }
            var distance = Vector2Int.Distance(tile.pos, fearPoint);
            if (distance >= farthestDistance)
            {
                farthestDistance = distance;
                farthest = tile.pos;
            }
        }
        return farthest;
    }
}
