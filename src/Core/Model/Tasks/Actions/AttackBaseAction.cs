/*
 * Strikes one body, which must be next to the actor when the action is performed.
 */
using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks.Actions;

[Serializable]
public sealed class AttackBaseAction : BaseAction
{
    // Not readonly: the actor's kept blow is aimed anew at each ask.
    public Body target;

    public AttackBaseAction(Actor actor, Body target) : base(actor)
    {
        this.target = target;
    }

    public override ActionType Type => ActionType.ATTACK;

    /// <summary>
    /// Changes and returns this same instance, so earlier holders of it see the new target too.
    /// </summary>
    internal AttackBaseAction AimedAt(Body body)
    {
        target = body;
        return this;
    }

    public override void ShowTo(IActionWatcher watcher) => watcher.Attacked(target.pos);

    public override void Perform()
    {
        // Unlike AttackGroundBaseAction, a target out of reach throws.
        if (!target.IsNextTo(actor))
        {
            throw new CannotPerformActionException("Cannot reach target!");
        }
        actor.Attack(target, actor.GetFinalAttackDamage());
    }
}
