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

    public override BaseAction GetNextAction()
    {
        hasDoneOnce = true;
        return GetNextActionImpl();
    }
}
