using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Actors;

/// <summary>
/// The actor the user controls. Its handlers on itself keep the run's statistics, interrupt long walks
/// when something happens, wear the weapon down, make it lose water over time and end the run when it dies.
/// </summary>
[Serializable]
[ObjectInfo("player", "Though your illness makes you physically weak, your knowledge of flora and fauna helps you navigate these strange caves.", "Only you can use and equip items.\nOnly you can take stairs.")]
public sealed class Player : Actor, IBodyMoveHandler, IAttackHandler, ITakeAnyDamageHandler, IDealAttackDamageHandler,
    IActionPerformedHandler, IKillEntityHandler, IStatusAddedHandler, IHideInSidebar, IDeathHandler
{
    private const float WaterLossInterval = 10f;

    public float timeLastLostWater;
    private int m_water;
    private float m_visibilityRange;
    public readonly ItemHands Hands;
    [NonSerialized] private HashSet<Actor>? lastVisibleEnemies;
    [NonSerialized] private HashSet<Actor>? spareVisibleEnemies;
    // Queued after every step and every action of the player, so each is made once.
    [NonSerialized] private Action? checkForNewEnemies;
    [NonSerialized] private Action? checkWaterLoss;
    public readonly Inventory inventory;
    public readonly Equipment equipment;
    [field: NonSerialized] public event Action<int>? OnChangeWater;

    /// <summary>Raised when the player summons an ally, so the views can sound it.</summary>
    [field: NonSerialized] public event Action? OnSummon;

    public Player(Vector2Int pos) : base(pos)
    {
        m_visibilityRange = 7f;
        faction = Faction.Ally;
        inventory = new Inventory(15);
        equipment = new Equipment(this);
        Hands = new ItemHands(this);
        hp = baseMaxHp = 12;
    }

    public override float turnPriority => 10f;

    internal void AnnounceSummon() => OnSummon?.Invoke();

    public int water
    {
        get => m_water;
        set
        {
            var old = m_water;
            m_water = value;
            if (value > old)
            {
                GameModel.RequireMain().stats.waterCollected += value - old;
            }
            OnChangeWater?.Invoke(value - old);
        }
    }

    public float visibilityRange
    {
        get => m_visibilityRange;
        set
        {
            if (floor == null)
            {
                m_visibilityRange = value;
                return;
            }
            floor.RemoveVisibility(this);
            m_visibilityRange = value;
            floor.AddVisibility(this);
        }
    }

    /// <summary>The worn items lend their modifiers; empty slots are none and the bare hands are not listed.</summary>
    protected override void ListModifiers(List<object?> modifiers, bool keeping)
    {
        base.ListModifiers(modifiers, keeping);
        foreach (var worn in equipment.slots)
        {
            modifiers.Add(worn);
        }
    }

    public override (int min, int max) BaseAttackDamage()
    {
        var weapon = equipment[EquipmentSlot.Weapon];
        if (weapon is IWeapon worn)
        {
            return worn.AttackSpread;
        }
        Log.Info("Player attacking with a non-weapon in the weapon slot: " + weapon);
        return (1, 1);
    }

    public bool isCamouflaged => Modifiers.Any<IPlayerCamouflage>(this);

    /// <summary>Full health, and every debuff gone at once.</summary>
    public void Replenish()
    {
        hp = maxHp;
        foreach (var status in statuses.list.Where(status => status.isDebuff).ToList())
        {
            statuses.Remove(status);
        }
    }

    public IEnumerable<Tile> GetVisibleTiles()
    {
        var here = floor!;
        return here.EnumerateCircle(pos, visibilityRange).Select(cell => here.tiles[cell]!).Where(tile => tile.isVisible);
    }

    public IEnumerable<Actor> ActorsInSight(Faction factions)
    {
        var found = new List<Actor>();
        ListActorsInSight(factions, found);
        return found;
    }

    /// <summary>The actors of the factions in sight, in the circle's order, added to a collection the caller keeps.</summary>
    public void ListActorsInSight(Faction factions, ICollection<Actor> found) => floor!.ListVisibleActors(this, factions, found);

    public bool IsInCombat() => ActorsInSight(Faction.Enemy).Any();

    public void UpdateVisibleEnemies() => GameModel.RequireMain().EnqueueEvent(checkForNewEnemies ??= CheckForNewEnemies);

    /// <summary>A walk stops when an enemy comes into sight that was not in sight before.</summary>
    private void CheckForNewEnemies()
    {
        if (floor == null)
        {
            return;
        }
        // This runs after every step of the player, so the last set and a spare take turns.
        var enemies = spareVisibleEnemies ?? new HashSet<Actor>();
        enemies.Clear();
        ListActorsInSight(Faction.Enemy, enemies);
        if (lastVisibleEnemies != null && HasNewcomer(enemies, lastVisibleEnemies) && task is FollowPathTask)
        {
            ClearTasks();
        }
        spareVisibleEnemies = lastVisibleEnemies;
        lastVisibleEnemies = enemies;
    }

    private static bool HasNewcomer(HashSet<Actor> now, HashSet<Actor> before)
    {
        foreach (var actor in now)
        {
            if (!before.Contains(actor))
            {
                return true;
            }
        }
        return false;
    }

    private void CheckWaterLoss()
    {
        var now = GameModel.RequireMain().time;
        if (now - timeLastLostWater > WaterLossInterval)
        {
            if (water > 0)
            {
                water -= 1;
            }
            timeLastLostWater = now;
        }
    }

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        if (floor != null)
        {
            floor.RemoveVisibility(this, oldPos);
            floor.AddVisibility(this, newPos);
        }
        UpdateVisibleEnemies();
    }

    public override void HandleEnterFloor()
    {
        floor!.AddVisibility(this);
        UpdateVisibleEnemies();
    }

    /// <summary>
    /// One step of the player, false when its tasks ran out before an action: a walk into a wall or onto its own
    /// cell does so at once, so the player's refusal is no exception as a creature's is.
    /// </summary>
    internal bool TryTakeTurn()
    {
        if (!TryStepTasks(out var cost))
        {
            return false;
        }
        timeNextAction += cost;
        return true;
    }

    public override void HandleLeaveFloor()
    {
        if (!IsDead)
        {
            floor!.RemoveVisibility(this);
        }
    }

    public override void OnMoveFailed(Vector2Int wantedPos) => ClearTasks();

    public void OnAttack(int damage, Body target)
    {
        if (target is not Destructible)
        {
            WearWeapon();
        }
        if (task is FollowPathTask)
        {
            task = null;
        }
    }

    /// <summary>Queued, so the wear lands after the attack itself: a durable weapon loses a point, a stack loses one.</summary>
    private void WearWeapon()
    {
        var weapon = equipment[EquipmentSlot.Weapon];
        if (weapon is IDurable durable)
        {
            GameModel.RequireMain().EnqueueEvent(durable.ReduceDurability);
        }
        else if (weapon is IStackable stackable)
        {
            GameModel.RequireMain().EnqueueEvent(() => stackable.stacks -= 1);
        }
    }

    public void HandleTakeAnyDamage(int damage)
    {
        GameModel.RequireMain().stats.damageTaken += damage;
        if (task is FollowPathTask)
        {
            ClearTasks();
        }
    }

    public void HandleDealAttackDamage(int damage, Body target) => GameModel.RequireMain().stats.damageDealt += damage;

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        GameModel.RequireMain().EnqueueEvent(checkWaterLoss ??= CheckWaterLoss);
        if (!ReferenceEquals(final, initial))
        {
            ClearTasks();
        }
    }

    public void OnKill(Entity entity)
    {
        if (entity is Actor { faction: Faction.Enemy })
        {
            GameModel.RequireMain().stats.enemiesDefeated++;
        }
    }

    public void HandleStatusAdded(Status status)
    {
        if (status.isDebuff)
        {
            ClearTasks();
        }
    }

    public void HandleDeath(Entity? source) => GameModel.RequireMain().GameOver(false, source);

    /// <summary>A loaded run always waits for the player's choice.</summary>
    public void HandleBeforeSave() => ClearTasks();
}
