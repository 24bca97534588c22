using Cavebloom.Core.Content.Grasses.EveningBells;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Evening bells lean the way their angle says.</summary>
internal sealed class EveningBellsController : GrassController
{
    protected override void Start()
    {
        base.Start();
        transform.localAngle = ((EveningBells)grass).angle;
    }
}
