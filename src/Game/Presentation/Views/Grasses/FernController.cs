/*
 * Hands the cutting of a fern and its neighbours to the player as a task wrapping a lambda, so the
 * input handler only assigns the task and the cutting itself is left to it.
 */
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Standing in ferns, the player may cut them and the ferns around.</summary>
internal sealed class FernController : GrassController, IOnTopActionHandler
{
    public string OnTopActionName => "Cut";

    public void HandleOnTopAction()
    {
        var player = GameModel.RequireMain().player!;
        var fern = (Fern)grass;
        player.task = new GenericPlayerTask(player, () => fern.CutSelfAndAdjacent(player)).Named(nameof(Fern.CutSelfAndAdjacent));
    }
}
