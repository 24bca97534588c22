using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>Runs a callback once; the player reads the callback's method name as the task's name.</summary>
[Serializable]
public class GenericTask : DoOnceTask
{
    public readonly Action Action;

    public GenericTask(Actor actor, Action action) : base(actor)
    {
        Action = action;
        Name = NameOf(action);
    }

    protected override BaseAction GetNextActionImpl() => new GenericBaseAction(actor, Action);
}
