using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Thistlebogs;

/// <summary>
/// Harmless itself: it closes to two cells of the player, announces, rings the player with brambles that wither
/// after ten turns, then wanders until its cooldown has run out on its own clock. A hurt during the warning
/// spoils the summon.
/// </summary>
[Serializable]
[ObjectInfo(null, "Four limbs and a face are the only bits of humanity left in this husk.", "Moves slowly.\nSummons a ring of Brambles around you that disappear after 10 turns (needs vision).\nInterrupted when taking damage.")]
public sealed class Thistlebog : AIActor, ITakeAnyDamageHandler
{
    private const float SummonCooldown = 10;
    private const float BrambleLifetime = 10;
    private const int SummonReach = 2;
    // Each re-planned path stops one cell short, so the approach halts two cells from the player.
    private const int ApproachCutoff = 1;

    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.MOVE] = 2 };

    public float cooldown;

    public Thistlebog(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 15;
        faction = Faction.Enemy;
    }

    protected override ActionCosts actionCosts => Costs;

    /// <summary>The cooldown runs on the time its own steps cost.</summary>
    public override float Step()
    {
        var cost = base.Step();
        if (cooldown > 0)
        {
            cooldown -= cost;
        }
        return cost;
    }

    public override ActorTask GetNextTask()
    {
        if (!CanTargetPlayer() || cooldown > 0)
        {
            return new MoveRandomlyTask(this);
        }
        if (Util.DiamondDistanceToPlayer(this) > SummonReach)
        {
            return ChaseTargetTask.StartedInStep(this, GameModel.RequireMain().player!, ApproachCutoff);
        }
        return new TelegraphedTask(this, 1, new GenericBaseAction(this, SummonBramblesAroundPlayer), ActionType.GENERIC);
    }

    /// <summary>The announced summon; its name is stored in saves. It rings wherever the player stands now.</summary>
    public void SummonBramblesAroundPlayer()
    {
        if (!CanTargetPlayer() || cooldown > 0 || floor is not { } here)
        {
            return;
        }
        cooldown = SummonCooldown;
        var player = GameModel.RequireMain().player!;
        foreach (var tile in here.GetAdjacentTiles(player.pos))
        {
            if (tile.pos == player.pos || !Brambles.CanOccupy(tile))
            {
                continue;
            }
            var brambles = new Brambles(tile.pos);
            here.Put(brambles);
            brambles.AddTimedEvent(BrambleLifetime, brambles.KillSelf);
        }
    }

    /// <summary>The summon is lost and the cooldown kept, so it tries again at its next decision.</summary>
    public void HandleTakeAnyDamage(int damage)
    {
        if (damage > 0 && task is TelegraphedTask)
        {
            SetTasks(new WaitTask(this, 1));
            statuses.Add(new SurprisedStatus());
        }
    }
}
