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

    /// <summary>
    /// Set by the template of a view that holds nothing of its grass but what its start sets anew, so that once faded
    /// it may be shown for the next grass of its kind, as moss spreads and dies off all through a floor.
    /// </summary>
    public bool showsAgain;

    // The grass whose news the view takes; a view shown again for another grass stops taking the last one's.
    private Grass? _watched;
    private Action? _handleNoteworthyAction;

    protected override void Start()
    {
        transform.position = new Vector3(grass.pos.x, grass.pos.y, transform.position.Z);
        Watch(grass);
    }

    protected override void OnDestroy() => Watch(null);

    private void Watch(Grass? next)
    {
        _handleNoteworthyAction ??= HandleNoteworthyAction;
        if (_watched != null)
        {
            _watched.OnNoteworthyAction -= _handleNoteworthyAction;
        }
        _watched = next;
        if (next != null)
        {
            next.OnNoteworthyAction += _handleNoteworthyAction;
        }
    }

    /// <summary>A kept view shown for another grass of its kind grows in again, as a new view does.</summary>
    public void ShowAgainFor(Grass next)
    {
        grass = next;
        gameObject.AddComponent<GrowAtStart>();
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
