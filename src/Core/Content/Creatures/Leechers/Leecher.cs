using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Leechers;

/// <summary>
/// A stationary ally the player summons: it bites an adjacent enemy each turn, a point of durability a bite, and
/// when worn out becomes a Broodpuff seed. Killed in battle, it can be picked up again as an item.
/// </summary>
[Serializable]
[ObjectInfo("leecher", "", "Attacking uses Durability.\nPickup this Leecher by tapping it.\nWhen out of Durability, turns into a Broodpuff Seed.")]
public sealed class Leecher : AIActor, IAttackHandler
{
    public int durability;

    public Leecher(Vector2Int pos, int durability) : base(pos)
    {
        this.durability = durability;
        hp = baseMaxHp = 5;
        faction = Faction.Ally;
        ClearTasks();
    }

    public override string? description => ObjectInfo.GetDescriptionFor(this) + string.Format("\nDurability: {0}/10", durability);

    public override float turnPriority => 15;

    public override (int min, int max) BaseAttackDamage() => (1, 1);

    public override ActorTask GetNextTask()
    {
        var enemies = floor!.AdjacentActors(pos).Where(a => a.faction == Faction.Enemy).ToList();
        return Util.RandomPick(enemies) is { } victim ? new AttackTask(this, victim) : new WaitTask(this, 1);
    }

    public void OnAttack(int damage, Body target)
    {
        var before = durability;
        durability -= 1;
        if (before <= 1)
        {
            inventory.AddItem(new ItemSeed(typeof(Broodpuff)), this);
            KillSelf();
        }
    }

    /// <summary>A Leecher that wore itself out leaves only its seed.</summary>
    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        if (source != this)
        {
            floor!.Put(new ItemOnGround(pos, new ItemLeecher(durability)));
        }
    }

    /// <summary>Back into the backpack; a full backpack loses it.</summary>
    public void Pickup()
    {
        GameModel.RequireMain().player!.inventory.AddItem(new ItemLeecher(durability), this);
        floor!.Remove(this);
    }
}
