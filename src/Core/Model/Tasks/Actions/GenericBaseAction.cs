/*
 * Runs a callback as an actor's step.
 */
using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Actions;

[Serializable]
public sealed class GenericBaseAction : BaseAction
{
    public readonly ActionType m_type;
    public readonly Action action;

    public GenericBaseAction(Actor actor, Action action, ActionType type = ActionType.GENERIC) : base(actor)
    {
        this.action = action;
        m_type = type;
    }

    public override ActionType Type => m_type;

    public override void Perform() => action();

    /// <summary>
    /// Goes by the class, not the type: a callback given ATTACK as its type is still shown as
    /// generic.
    /// </summary>
    public override void ShowTo(IActionWatcher watcher) => watcher.PerformedGeneric();
}
