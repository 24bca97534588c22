using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run.Saving;

namespace Cavebloom.Core.Model.Tasks;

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

    public override void Perform() { }
}
