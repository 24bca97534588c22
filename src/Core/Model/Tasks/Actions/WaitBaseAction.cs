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

    /// <summary>A wait in place of an action of one of the given kinds, else the action itself: how rooted bodies hold still.</summary>
    public static BaseAction Instead(BaseAction input, params ReadOnlySpan<ActionType> kinds)
    {
        foreach (var kind in kinds)
        {
            if (input.Type == kind)
            {
                return new WaitBaseAction(input.actor);
            }
        }
        return input;
    }

    public override void Perform() { }

    public override void ShowTo(IActionWatcher watcher) => watcher.Waited();
}
