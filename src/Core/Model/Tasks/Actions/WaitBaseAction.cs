using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run.Saving;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>Does nothing, at the cost of the type it was given.</summary>
[Serializable]
public sealed class WaitBaseAction : BaseAction
{
    public WaitBaseAction(Actor actor, ActionType type = ActionType.WAIT) : base(actor)
    {
        Type = type;
    }

    [field: FormerlySavedAs("type")]
    public override ActionType Type { get; }

    /// <summary>
    /// The actor's own wait in place of an action of one of the given kinds, else the action itself: how rooted
    /// bodies hold still. Only a move or a blow is replaced, so the wait given is never the action it replaces.
    /// </summary>
    public static BaseAction Instead(BaseAction input, params ReadOnlySpan<ActionType> kinds)
    {
        foreach (var kind in kinds)
        {
            if (input.Type == kind)
            {
                return input.actor.waitAction;
            }
        }
        return input;
    }

    /// <summary>
    /// A wait of the actor in place of any action: its own wait, or its second when the action is that wait, so that
    /// a replaced action is always told apart from the one asked for.
    /// </summary>
    public static BaseAction InsteadOfAny(BaseAction input) =>
        ReferenceEquals(input, input.actor.waitAction) ? input.actor.replacingWait : input.actor.waitAction;

    public override void Perform() { }

    public override void ShowTo(IActionWatcher watcher) => watcher.Waited();
}
