using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>Ezra at the end of the caves: waking Ezra from beside her wins the run at once.</summary>
internal sealed class EzraController : ActorController
{
    public override void HandleInteracted(PointerEventData? pointerData)
    {
        if (actor.IsDead)
        {
            return;
        }
        var model = GameModel.RequireMain();
        var player = model.player!;
        if (player.IsNextTo(actor))
        {
            actor.ClearTasks();
            actor.statuses.Add(new SurprisedStatus());
            model.GameOver(true);
            return;
        }
        player.task = new MoveNextToTargetTask(player, actor.pos);
    }
}
