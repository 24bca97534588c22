using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Events;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A wall of fungus, joined to the walls around it; choosing it walks up to it and clears it.</summary>
internal sealed class FungalWallController : WallController
{
    public override void HandleInteracted(PointerEventData? pointerData)
    {
        if (tile.visibility == TileVisiblity.Unexplored)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        if (((FungalWall)tile).WalkUpAndClear(player) is { } tasks)
        {
            player.SetTasks(tasks);
        }
    }
}
