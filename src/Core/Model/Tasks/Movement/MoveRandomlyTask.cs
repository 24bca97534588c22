using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>One step to a random free neighbouring cell.</summary>
[Serializable]
public sealed class MoveRandomlyTask : DoOnceTask
{
    public MoveRandomlyTask(Actor actor) : base(actor) { }

    protected override BaseAction GetNextActionImpl() => GetRandomMove(actor);

    /// <summary>A move to a free cell of the actor's 3x3 block picked with the shared stream, or a wait when there is none.</summary>
    public static BaseAction GetRandomMove(Actor actor)
    {
        var picked = actor.floor?.BlockAround(actor.pos).RandomPick(new FreeCell());
        return picked != null ? new MoveBaseAction(actor, picked.pos) : actor.waitAction;
    }

    private readonly struct FreeCell : AdjacentBlock.ITileTest
    {
        public bool Accepts(Tile tile) => tile.CanBeOccupied();
    }
}
