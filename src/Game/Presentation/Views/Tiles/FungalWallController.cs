using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A wall of fungus, joined to the walls around it; choosing it walks up to it and clears it.</summary>
internal sealed class FungalWallController : WallController
{
    private FungalWall wall => (FungalWall)tile;

    public override void HandleInteracted(PointerEventData? pointerData)
    {
        if (tile.visibility == TileVisiblity.Unexplored)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        var walk = new MoveNextToTargetTask(player, tile.pos);
        // With no way up to it, the wall is left standing rather than cleared from afar.
        if (walk.path.Count == 0 && !player.IsNextTo(tile))
        {
            return;
        }
        player.SetTasks(walk, new GenericTask(player, wall.Clear));
    }
}
