/*
 * Checks what fighting costs the wielded weapon and what damage the player deals with it. Wield
 * puts the weapon in the player's hand; the attack then runs either as a direct Attack call
 * followed by Drain, or as an AttackTask stepped through the turn loop. Wear is queued as an
 * event, so it has to be read after the events have run. Once a weapon is spent, the weapon slot
 * reads as the player's hands again.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Items;

public class WeaponWearTests
{
    /// <summary>
    /// Goes through the backpack, as Equip takes the item from there, and returns the weapon so
    /// that a test can create and wield it in one expression.
    /// </summary>
    private static T Wield<T>(Player player, T weapon) where T : EquippableItem
    {
        player.inventory.AddItem(weapon, null);
        weapon.Equip(player);
        return weapon;
    }

    [Fact]
    public void A_creature_hit_lowers_the_durability_once_the_steps_events_drain()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var creature = new TestCreature(new Vector2Int(1, 0));
        run.floor.Put(creature);
        var branch = Wield(player, new ItemBranch(4));

        player.Attack(creature, 1);
        // The hit has landed, but its wear is still waiting in the queue.
        Assert.Equal(4, branch.durability);
        run.Drain();

        Assert.Equal(3, branch.durability);
        Assert.Equal(7, creature.hp);
    }

    [Fact]
    public void Hitting_rubble_does_not_wear_the_weapon()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var rubble = new Rubble(new Vector2Int(1, 0));
        run.floor.Put(rubble);
        var branch = Wield(player, new ItemBranch(4));

        player.task = new AttackTask(player, rubble);
        run.model.StepUntilPlayerChoice().ToList();

        Assert.True(rubble.IsDead);
        // The rubble is destroyed by the attack, yet the branch keeps its 4 points: wear depends
        // on what was hit.
        Assert.Equal(4, branch.durability);
    }

    [Fact]
    public void A_weapon_worn_out_by_an_attack_is_destroyed_and_the_player_fights_bare_handed()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var creature = new TestCreature(new Vector2Int(1, 0));
        // Enough health to survive the hit and show its size: with 3 to 5 damage, 20 drops to
        // between 17 and 15.
        creature.hp = creature.baseMaxHp = 20;
        run.floor.Put(creature);
        var branch = Wield(player, new ItemBranch(1));
        Assert.Equal((3, 5), player.BaseAttackDamage());

        player.task = new AttackTask(player, creature);
        run.model.StepUntilPlayerChoice().ToList();

        Assert.InRange(creature.hp, 15, 17);
        Assert.Null(branch.inventory);
        Assert.Same(player.Hands, player.equipment[EquipmentSlot.Weapon]);
        // The base damage falls from the branch's (3, 5) to that of the hands as soon as the slot
        // is empty.
        Assert.Equal((1, 2), player.BaseAttackDamage());
    }

    [Fact]
    public void A_stacked_weapon_spends_a_stack_per_creature_hit_and_is_gone_with_the_last()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var creature = new TestCreature(new Vector2Int(1, 0));
        run.floor.Put(creature);
        var pebbles = Wield(player, new ItemPebbles(2));

        player.Attack(creature, 1);
        // Draining after each hit applies its cost before the next: the count goes from 2 to 1,
        // then to 0, which destroys the pebbles and empties the slot.
        run.Drain();
        Assert.Equal(1, pebbles.stacks);

        player.Attack(creature, 1);
        run.Drain();
        Assert.Null(pebbles.inventory);
        Assert.Same(player.Hands, player.equipment[EquipmentSlot.Weapon]);
    }

    [Fact]
    public void A_non_weapon_in_the_weapon_slot_hits_for_one_and_says_so_in_the_log()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        Wield(player, new ItemLantern());

        // The lantern gives a flat 1, not the (1, 2) of the bare hands, since it does occupy the
        // slot.
        Assert.Equal((1, 1), player.BaseAttackDamage());
        Assert.True(run.Logged(LogLevel.Information, "Player attacking with a non-weapon in the weapon slot: "));
    }
}
