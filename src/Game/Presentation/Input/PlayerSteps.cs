using Cavebloom.Core.Model.Run;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>A step of the player by direction: the play field's interaction with the cell next to the player.</summary>
internal static class PlayerSteps
{
    public static void MovePlayer(int dx, int dy)
    {
        var floorView = GameModelController.main?.CurrentFloorController;
        if (floorView?.GetComponent<InteractionController>() is not { } interaction || GameModel.main?.player is not { } player)
        {
            return;
        }
        interaction.Interact(player.pos + new Vector2Int(dx, dy), null);
    }
}
