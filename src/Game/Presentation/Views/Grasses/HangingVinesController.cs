using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Choosing the vines' wall walks next to it and strikes the vines off.</summary>
internal sealed class HangingVinesController : GrassController, IPlayerInteractHandler
{
    public void HandleInteracted(PointerEventData? pointerData)
    {
        var player = GameModel.RequireMain().player!;
        player.SetTasks(new MoveNextToTargetTask(player, grass.pos), new AttackGroundTask(player, grass.pos, 0));
    }
}
