using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>
/// The marker of a status that looks as its template made it whatever the status: once its status goes, it is kept
/// for the next status of its kind instead of destroyed, as shells close and webs catch all through a floor.
/// </summary>
internal class KeptStatusController : StatusController, IOutlivesItsView
{
    public Action<GameObject>? release { get; set; }

    public void KeepNow() => HandleRemoved();

    protected override void Leave()
    {
        if (release == null)
        {
            base.Leave();
            return;
        }
        world.Keep(gameObject, release);
    }
}
