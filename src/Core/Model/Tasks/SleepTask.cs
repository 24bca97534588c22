/*
 * Keeps an actor waiting until a wake condition holds. Each request for an action counts down the
 * optional limit, then asks ShouldWakeUp; on waking, the task marks itself done and adds a
 * SurprisedStatus, yet still yields a wait. Positive damage takes another way out, sending the
 * actor on to its next task directly.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>
/// Sleeping: the sleeper takes double attack damage, wakes when it is hit, when its turn limit runs out,
/// or when it sees an uncamouflaged player (unless deeply asleep); waking rouses its light-sleeping neighbours.
/// </summary>
[Serializable]
public class SleepTask : ActorTask, IAttackDamageTakenModifier, ITakeAnyDamageHandler
{
    private bool done;
    private int? maxTurns;
    public readonly bool isDeepSleep;
    public bool wakeUpNextTurn;

    public SleepTask(Actor actor, int? maxTurns = null, bool isDeepSleep = false) : base(actor)
    {
        this.maxTurns = maxTurns;
        this.isDeepSleep = isDeepSleep;
    }

    public override TaskStage WhenToCheckIsDone => TaskStage.After;

    public override bool IsDone() => done;

    protected override BaseAction GetNextActionImpl()
    {
        if (maxTurns.HasValue)
        {
            // Counted before the check, so a limit of 1 wakes the sleeper on its first action.
            maxTurns--;
        }
        if (ShouldWakeUp())
        {
            foreach (var tile in actor.floor!.BlockAround(actor.pos))
            {
                if (tile.body is Actor { task: SleepTask { isDeepSleep: false } sleep })
                {
                    // Only a flag is set: the neighbour wakes at its own next action and then
                    // flags its neighbours, so waking can spread.
                    sleep.wakeUpNextTurn = true;
                }
            }
            done = true;
            actor.statuses.Add(new SurprisedStatus());
        }
        return actor.waitAction;
    }

    public virtual bool ShouldWakeUp()
    {
        // Without a limit maxTurns is null and the comparison is false.
        if (wakeUpNextTurn || maxTurns <= 0)
        {
            return true;
        }
        if (isDeepSleep || !actor.isVisible)
        {
            return false;
        }
        return actor.CanTargetPlayer();
    }

    public virtual int Modify(int input) => 2 * input;

    public virtual void HandleTakeAnyDamage(int damage)
    {
        if (damage > 0)
        {
            actor.statuses.Add(new SurprisedStatus());
            actor.GoToNextTask();
        }
    }
}
