using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Actors;

/// <summary>
/// The base of every creature: born asleep, it picks one new task whenever its queue has nothing left
/// that yields an action, and drops its loot where it dies.
/// </summary>
[Serializable]
public abstract class AIActor : Actor, IDeathHandler
{
    /// <summary>Further attempts a step makes after its first attempt found nothing to do.</summary>
    public const int MaxRetries = 2;

    public readonly Inventory inventory;
    public AI? aiOverride;

    protected AIActor(Vector2Int pos) : base(pos)
    {
        inventory = new Inventory(1);
        SetTasks(new SleepTask(this));
    }

    /// <summary>The kind's own decision, asked only when the queue is spent.</summary>
    public abstract ActorTask GetNextTask();

    public override float Step()
    {
        for (var attempt = 0; attempt <= MaxRetries; attempt++)
        {
            if (TryStepTasks(out var cost))
            {
                return cost;
            }
            SetTasks(aiOverride != null ? aiOverride.GetNextTask() : GetNextTask());
        }
        Log.Warning($"{this} reached MaxSkippedActions!");
        SetTasks(PlannedWait(1));
        return base.Step();
    }

    /// <summary>From now on the override decides; nothing ever takes it away again.</summary>
    public void SetAI(AI ai)
    {
        aiOverride = ai;
        ClearTasks();
    }

    /// <summary>The loot falls once the step is over, where the creature stood.</summary>
    public virtual void HandleDeath(Entity? source)
    {
        if (floor is not { } deathFloor)
        {
            return;
        }
        var deathPos = pos;
        GameModel.RequireMain().EnqueueEvent(() => inventory.TryDropAllItems(deathFloor, deathPos));
    }

    /// <summary>
    /// The rule most hunters share: wander while the player is out of reach of their senses,
    /// close in when they can target the player, and strike from any of the eight neighbouring cells.
    /// The strike is handed the hunter, so it captures nothing and is not made anew at each decision.
    /// </summary>
    protected ActorTask ChaserRule(Func<AIActor, Player, ActorTask> strike)
    {
        var player = GameModel.RequireMain().player;
        if (player == null || !CanTargetPlayer())
        {
            return MoveRandomlyTask.Planned(this);
        }
        return IsNextTo(player) ? strike(this, player) : ChaseTargetTask.StartedInStep(this, player, 0);
    }

    protected ActorTask ChaserRule() => ChaserRule(static (hunter, player) => AttackTask.Planned(hunter, player));

    /// <summary>Loot decided once, at construction, by one draw against the kind's chance.</summary>
    protected void MaybeCarry(float chance, Func<Item> loot)
    {
        if (MyRandom.value < chance)
        {
            inventory.AddItem(loot(), null);
        }
    }
}
