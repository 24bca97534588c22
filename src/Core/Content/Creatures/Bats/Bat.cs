/*
 * Runs a creature that alternates between hunting and a forced sleep. GetNextTask asks
 * SelectTarget for prey and turns the answer into a random move, a bite or a chase.
 * HandleActionPerformed counts the awake actions down in turnsUntilSleep and puts the bat to sleep
 * when they run out, while TaskChanged refills that count once a sleep task is current.
 * HandleDealAttackDamage pays one hit point back for a bite that hurt.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Bats;

/// <summary>Hunts the nearest creature of any kind, heals on every bite, and drops into deep sleep after seven awake actions.</summary>
[Serializable]
[ObjectInfo("bat", "\"Eat, sleep, fly, repeat!\nAs far as I'm concerned, you're meat!\"\n\t - Northland nursery rhyme", "Targets the nearest creature.\nHeals when it deals damage.\nGoes into Deep Sleep after 7 turns awake.")]
public sealed class Bat : AIActor, IActionPerformedHandler, IDealAttackDamageHandler
{
    private const int AwakeActions = 7;
    private const int DeepSleepTurns = 5;
    private const float HuntRadius = 7;
    private const float ToothChance = 0.2f;

    public int turnsUntilSleep = AwakeActions;

    public Bat(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 7;
        faction = Faction.Enemy;
        MaybeCarry(ToothChance, () => new ItemBatTooth());
    }

    public override (int min, int max) BaseAttackDamage() => (1, 1);

    public override ActorTask GetNextTask()
    {
        var target = SelectTarget();
        if (target == null)
        {
            return new MoveRandomlyTask(this);
        }
        // The chase gets the method itself, not the target found above, so it can ask for the
        // nearest prey again as creatures move.
        return IsNextTo(target) ? new AttackTask(this, target) : new ChaseDynamicTargetTask(this, SelectTarget);
    }

    /// <summary>The nearest visible non-bat within reach, the later in circle order on a tie; the player only when targetable.</summary>
    public Actor? SelectTarget()
    {
        if (floor is not { } here)
        {
            return null;
        }
        var canTargetPlayer = CanTargetPlayer();
        Actor? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var candidate in here.ActorsInCircle(pos, HuntRadius))
        {
            // Skipping every Bat also keeps this one from picking itself.
            if (candidate is Bat || (candidate is Player && !canTargetPlayer) || !here.TestVisibility(pos, candidate.pos))
            {
                continue;
            }
            var distance = DistanceTo(candidate);
            if (distance <= nearestDistance)
            {
                nearest = candidate;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        if (task is SleepTask)
        {
            return;
        }
        // The test reads the count before lowering it: starting from 7, six actions see 7 down to
        // 2, and the seventh sees 1 and starts the sleep.
        if (turnsUntilSleep-- <= 1)
        {
            SetTasks(new SleepTask(this, DeepSleepTurns, true));
        }
    }

    public override void TaskChanged()
    {
        if (task is SleepTask)
        {
            turnsUntilSleep = AwakeActions;
        }
        base.TaskChanged();
    }

    public void HandleDealAttackDamage(int damage, Body target)
    {
        // A bite that did no damage, or that hit a body which is no Actor, heals nothing.
        if (damage > 0 && target is Actor && target != this)
        {
            Heal(1);
        }
    }
}
