/*
 * Drives an enemy that picks its turn in a fixed order: web its own tile if that can take one,
 * else bite a random neighbour, else step away through Wander. Spinning is announced by a
 * TelegraphedTask and carried out later by DoNotRename_PutWeb. Bites have a base damage of 0 and
 * do their work in HandleDealAttackDamage, which adds the poison.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Spiders;

/// <summary>Spins a web under itself whenever it can, bites any neighbour with a harmless poisoning bite, and wanders toward open ground.</summary>
[Serializable]
[ObjectInfo("spider", "", "Spins Webs underneath itself.\nAttacks deal no damage but apply Poison.\nAttacks any creature next to it.")]
public sealed class Spider : AIActor, IDealAttackDamageHandler
{
    private const float SandalsChance = 0.1f;
    private const int SandalsCharges = 15;

    public Spider(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 5;
        faction = Faction.Enemy;
        MaybeCarry(SandalsChance, () => new ItemSpiderSandals(SandalsCharges));
    }

    public override (int min, int max) BaseAttackDamage() => (0, 0);

    public override ActorTask GetNextTask()
    {
        var here = floor!;
        if (Web.CanOccupy(tile))
        {
            return new TelegraphedTask(this, 1, new GenericBaseAction(this, DoNotRename_PutWeb));
        }
        var canTargetPlayer = CanTargetPlayer();
        // Other enemies count as prey too; the player does only while it can be targeted.
        var prey = here.AdjacentActors(pos)
            .Where(actor => actor is not Spider && (actor is not Player || canTargetPlayer))
            .ToList();
        if (prey.Count > 0)
        {
            return new AttackTask(this, Util.RandomPick(prey)!);
        }
        return Wander(here);
    }

    /// <summary>Prefers a cell where it can spin again; waits when boxed in.</summary>
    private ActorTask Wander(Floor here)
    {
        var free = here.GetAdjacentTiles(pos).Where(cell => cell.CanBeOccupied()).ToList();
        var spinnable = free.Where(Web.CanOccupy).ToList();
        // Free cells that cannot take a web are used only when no spinnable one exists, and the
        // pick is null only when nothing is free.
        var picked = Util.RandomPick(spinnable.Count > 0 ? spinnable : free);
        return picked == null ? new WaitTask(this, 1) : new MoveToTargetTask(this, picked.pos, here);
    }

    /// <summary>The announced spinning; its name is stored in saves.</summary>
    public void DoNotRename_PutWeb()
    {
        // Tested again because the tile may have changed between the announcement and the act.
        if (floor is { } here && Web.CanOccupy(tile))
        {
            here.Put(new Web(pos));
        }
    }

    public void HandleDealAttackDamage(int damage, Body target)
    {
        // Damage is not tested, since an ordinary bite deals 0 and would then never poison. Each
        // bite adds one stack, and PoisonedStatus starts to hurt at 3.
        if (target is Actor bitten)
        {
            bitten.statuses.AddStacks(1, static stacks => new PoisonedStatus(stacks));
        }
    }
}
