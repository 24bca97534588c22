using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Model.Run;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Standing on a redcap, the player may pop it at once, without spending a turn.</summary>
internal sealed class RedcapController : GrassController, IOnTopActionHandler
{
    public string OnTopActionName => "Pop";

    public void HandleOnTopAction()
    {
        ((Redcap)grass).Pop(GameModel.RequireMain().player!);
        TemplateCache.Effects.InstantiateAt(world, "RedcapPoof", transform.position);
    }
}
