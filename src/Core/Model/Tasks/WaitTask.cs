/*
 * Yields the actor's wait action while counting down: with 2 turns the count goes 2, 1, 0 and
 * IsDone holds after the second.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

[Serializable]
public sealed class WaitTask : ActorTask
{
    private int turns;

    public WaitTask(Actor actor, int turns) : base(actor)
    {
        this.turns = turns;
    }

    public int Turns => turns;

    /// <summary>The same wait, made again for an actor that keeps one.</summary>
    internal WaitTask Restarted(int turnsToWait)
    {
        // The same object is reused, so whoever holds it sees the new count.
        turns = turnsToWait;
        return this;
    }

    public override TaskStage WhenToCheckIsDone => TaskStage.After;

    public override bool IsDone() => turns <= 0;

    protected override BaseAction GetNextActionImpl()
    {
        turns--;
        return actor.waitAction;
    }
}
