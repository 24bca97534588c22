using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>The one-turn warning shown before an explosion; the exploding actor's own step does the work.</summary>
[Serializable]
public sealed class ExplodeTask : DoOnceTask
{
    public ExplodeTask(Actor actor) : base(actor) { }

    public override TaskStage WhenToCheckIsDone => TaskStage.Before;

    protected override BaseAction GetNextActionImpl() => actor.waitAction;
}
