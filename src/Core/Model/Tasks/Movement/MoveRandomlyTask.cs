using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>One step to a random free neighbouring cell.</summary>
[Serializable]
public sealed class MoveRandomlyTask : DoOnceTask
{
    public MoveRandomlyTask(Actor actor) : base(actor) { }

    /// <summary>The random step a creature plans, taking up the one it last did.</summary>
    public static MoveRandomlyTask Planned(Actor actor) => TakeUpEnded<MoveRandomlyTask>(actor) is { } ended ? Again(ended) : new MoveRandomlyTask(actor);

    protected override BaseAction GetNextActionImpl() => FreeCellAround(actor) is { } cell ? actor.MoveTo(cell) : actor.waitAction;

    /// <summary>
    /// A new move to a free cell of the actor's 3x3 block picked with the shared stream, or a wait when there is none:
    /// new, so that a stumble in place of the actor's own move is told apart from it.
    /// </summary>
    public static BaseAction GetRandomMove(Actor actor) => FreeCellAround(actor) is { } cell ? new MoveBaseAction(actor, cell) : actor.waitAction;

    private static Vector2Int? FreeCellAround(Actor actor) => actor.floor?.BlockAround(actor.pos).RandomPick(new FreeCell())?.pos;

    private readonly struct FreeCell : AdjacentBlock.ITileTest
    {
        public bool Accepts(Tile tile) => tile.CanBeOccupied();
    }
}
