/*
 * Uses its stacks as a counter of moves that end on Soft Grass, and queues a one-stack
 * FreeMoveStatus when the counter reaches 5. Step drops the status, and the count with it, once
 * the bearer's grass is something else.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Counts the bearer's moves over Soft Grass; every fifth earns a Free Move.</summary>
[Serializable]
[ObjectInfo("soft-grass", "Feels nice on your feet.", "")]
public sealed class SoftGrassStatus : StackingStatus, IBodyMoveHandler
{
    private const int MovesPerFreeMove = 5;

    public SoftGrassStatus(int stacks) : base(stacks) { }

    public override StackingMode stackingMode => StackingMode.Ignore;

    public override string Info() => "Moving five times on Soft Grass gives the Player one Free Move.";

    public override void Step()
    {
        if (actor?.grass is not SoftGrass)
        {
            Remove();
        }
    }

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        // Looks at the cell moved to, so stepping off the grass does not count.
        if (actor?.floor?.grasses[newPos] is not SoftGrass)
        {
            return;
        }
        stacks += 1;
        // The counter rests at 5 after the reward; the next move makes it 6, which wraps to 1, and
        // four more reach 5 again.
        if (stacks == MovesPerFreeMove)
        {
            var bearer = actor;
            // The bearer is held in a local so that the queued event does not rely on this status
            // still having its actor.
            GameModel.RequireMain().EnqueueEvent(() => bearer.statuses.Add(new FreeMoveStatus(1)));
        }
        else if (stacks > MovesPerFreeMove)
        {
            stacks = 1;
        }
    }
}
