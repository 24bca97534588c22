using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>
/// An action announced before it happens: warning turns of the given type, then the action itself,
/// which was built when the announcement was made and so acts on what was decided then.
/// </summary>
[Serializable]
public class TelegraphedTask : ActorTask
{
    public int turns;
    public readonly ActionType type;
    public readonly BaseAction then;
    public bool done;

    public TelegraphedTask(Actor actor, int turns, BaseAction then, ActionType type) : base(actor)
    {
        this.turns = turns;
        this.then = then;
        this.type = type;
    }

    public TelegraphedTask(Actor actor, int turns, BaseAction then) : this(actor, turns, then, then.Type) { }

    public override TaskStage WhenToCheckIsDone => TaskStage.After;

    public override bool IsDone() => done;

    protected override BaseAction GetNextActionImpl()
    {
        if (turns > 0)
        {
            turns--;
            return new WaitBaseAction(actor, type);
        }
        done = true;
        return then;
    }
}
