using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>A turn spent doing nothing that costs like a move.</summary>
[Serializable]
public sealed class StruggleBaseAction : BaseAction
{
    public StruggleBaseAction(Actor actor) : base(actor) { }

    public override ActionType Type => ActionType.MOVE;

    public override void Perform() { }

    public override void ShowTo(IActionWatcher watcher) => watcher.Struggled();
}
