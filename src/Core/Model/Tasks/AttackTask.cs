using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

[Serializable]
public sealed class AttackTask : DoOnceTask
{
    public readonly Body target;

    public AttackTask(Actor actor, Body target) : base(actor)
    {
        this.target = target;
    }

    /// <summary>The blow a creature plans, taking up the one it last struck when it was at the same target.</summary>
    public static AttackTask Planned(Actor actor, Body target) =>
        TakeUpEnded<AttackTask>(actor) is { } ended && ReferenceEquals(ended.target, target) ? Again(ended) : new AttackTask(actor, target);

    protected override BaseAction GetNextActionImpl() => actor.AttackOf(target);
}
