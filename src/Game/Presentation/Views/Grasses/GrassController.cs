using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>
/// The view of a grass: it sits on its cell and pulses when the grass does something noteworthy, asking the
/// turn engine for the short pause after this step when the grass is the one acting, so the pulse is seen.
/// </summary>
internal class GrassController : Behaviour, IEntityController
{
    public Grass grass = null!;
    public PulseType pulses = PulseType.Larger;

    protected override void Start()
    {
        transform.position = new Vector3(grass.pos.x, grass.pos.y, transform.position.Z);
        grass.OnNoteworthyAction += HandleNoteworthyAction;
    }

    protected override void OnDestroy()
    {
        if (grass != null)
        {
            grass.OnNoteworthyAction -= HandleNoteworthyAction;
        }
    }

    public void HandleNoteworthyAction()
    {
        var turns = GameModel.main?.turnManager;
        if (turns != null && ReferenceEquals(turns.activeEntity, grass) && grass.isVisible)
        {
            turns.forceStaggerThisTurn = true;
        }
        if (GetComponent<GrowAtStart>() == null)
        {
            gameObject.AddComponent<PulseAnimation>().Scale(pulses == PulseType.Larger ? 1.25f : 0.75f);
        }
    }
}
