/*
 * Runs a callback with an argument fixed when the task is made; the lambda delays the call, so
 * building the action does not yet run it.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

[Serializable]
public sealed class GenericOneArgTask<T> : DoOnceTask
{
    public readonly Action<T> Action;
    public readonly T parameter;

    public GenericOneArgTask(Actor actor, Action<T> action, T parameter) : base(actor)
    {
        Action = action;
        this.parameter = parameter;
        Name = NameOf(action);
    }

    protected override BaseAction GetNextActionImpl() => new GenericBaseAction(actor, () => Action(parameter));
}
