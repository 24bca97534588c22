using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>A task that yields exactly one action.</summary>
[Serializable]
public abstract class DoOnceTask : ActorTask
{
    public bool hasDoneOnce;

    protected DoOnceTask(Actor actor) : base(actor) { }

    public override TaskStage WhenToCheckIsDone => TaskStage.After;

    public override bool IsDone() => hasDoneOnce;

    /// <summary>Taken up again, the task does its one action again.</summary>
    protected static T Again<T>(T task) where T : DoOnceTask
    {
        task.hasDoneOnce = false;
        return task;
    }

    public override BaseAction GetNextAction()
    {
        hasDoneOnce = true;
        return GetNextActionImpl();
    }
}
