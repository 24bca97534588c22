using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>
/// The warning over an actor that announces its next deed. It is one picture, the same for every announcement, so
/// once it has faded it is kept for the next one instead of destroyed.
/// </summary>
internal sealed class WarningTaskController : ActorTaskController, IShownAgain
{
    public Action<GameObject>? release { get; set; }

    /// <summary>Shown again for another task: not fading, as a new one is not.</summary>
    protected override void Start() => anim = null;

    protected override FadeThenDestroy FadeOut() => release == null ? base.FadeOut() : FadeThenDestroy.Out(gameObject, release);
}
