using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>Does nothing, at the cost of the type it was given.</summary>
[Serializable]
public sealed class WaitBaseAction : BaseAction
{
    private readonly ActionType type;

    public WaitBaseAction(Actor actor, ActionType type = ActionType.WAIT) : base(actor)
    {
        this.type = type;
    }

    public override ActionType Type => type;

    public override void Perform() { }
}
