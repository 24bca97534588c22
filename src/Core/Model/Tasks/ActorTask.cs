using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>One item of an actor's plan: yields one action per step until it is done.</summary>
[Serializable]
public abstract class ActorTask
{
    public string Name;
    public readonly Actor actor;
    public bool forceOnlyCheckBefore;

    protected ActorTask(Actor actor)
    {
        this.actor = actor;
        Name = defaultName;
    }

    /// <summary>The kind's name, spelled once for all its tasks.</summary>
    private string defaultName => KindNames.Of(GetType(), static kind => Util.WithSpaces(kind.Name.Replace("Task", "")));

    /// <summary>
    /// The task the actor last dropped, taken back from it when it is exactly a T, neither renamed nor told to check
    /// only before; the kind checks its own fields, and resets what a new one starts with.
    /// </summary>
    protected static T? TakeUpEnded<T>(Actor actor) where T : ActorTask
    {
        if (actor.endedTask is not { } ended || ended.GetType() != typeof(T) || ended.forceOnlyCheckBefore || !ReferenceEquals(ended.Name, ended.defaultName))
        {
            return null;
        }
        actor.endedTask = null;
        return (T)ended;
    }

    public virtual TaskStage WhenToCheckIsDone => TaskStage.Before;

    public virtual void PreStep() { }

    public virtual void PostStep() { }

    public virtual BaseAction GetNextAction() => GetNextActionImpl();

    public abstract bool IsDone();

    protected abstract BaseAction GetNextActionImpl();

    /// <summary>Runs when the actor drops the task after it was done, not when the queue is replaced.</summary>
    public virtual void Ended() { }

    public ActorTask Named(string name)
    {
        Name = name;
        return this;
    }

    /// <summary>The actor never drops this task right after acting; only the check before the next action ends it.</summary>
    public ActorTask OnlyCheckBefore()
    {
        forceOnlyCheckBefore = true;
        return this;
    }

    /// <summary>A callback's method name as the player reads it.</summary>
    protected static string NameOf(Delegate callback) => KindNames.Of(callback.Method, static method => Util.WithSpaces(method.Name));
}
