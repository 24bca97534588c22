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

    protected override BaseAction GetNextActionImpl() => actor.AttackOf(target);
}
