using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>One thing an actor does in one step; its type selects the game time the step costs.</summary>
[Serializable]
public abstract class BaseAction
{
    public readonly Actor actor;

    protected BaseAction(Actor actor)
    {
        this.actor = actor;
    }

    public abstract ActionType Type { get; }

    public abstract void Perform();
}
