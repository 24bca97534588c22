using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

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

    /// <summary>Tells the watcher what kind of action this was; a kind that nobody shows tells nothing.</summary>
    public virtual void ShowTo(IActionWatcher watcher) { }

    /// <summary>Puts the actor on the cell with no path and no adjacency test; off the floor, the actor stays where it is.</summary>
    protected void MoveActorDirectly(Vector2Int cell)
    {
        if (actor.floor?.InBounds(cell) == true)
        {
            actor.pos = cell;
        }
    }
}
