using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Actions;

[Serializable]
public sealed class AttackBaseAction : BaseAction
{
    public readonly Body target;

    public AttackBaseAction(Actor actor, Body target) : base(actor)
    {
        this.target = target;
    }

    public override ActionType Type => ActionType.ATTACK;

    public override void ShowTo(IActionWatcher watcher) => watcher.Attacked(target.pos);

    public override void Perform()
    {
        if (!target.IsNextTo(actor))
        {
            throw new CannotPerformActionException("Cannot reach target!");
        }
        actor.Attack(target, actor.GetFinalAttackDamage());
    }
}
