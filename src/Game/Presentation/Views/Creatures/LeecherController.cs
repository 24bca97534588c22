using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>Choosing a Leecher walks next to it and picks it up, whichever side it is on.</summary>
internal sealed class LeecherController : ActorController
{
    public override void HandleInteracted(PointerEventData? pointerData)
    {
        if (actor.IsDead)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        var leecher = (Leecher)actor;
        player.SetTasks(new MoveNextToTargetTask(player, leecher.pos), new GenericPlayerTask(player, leecher.Pickup));
    }
}
