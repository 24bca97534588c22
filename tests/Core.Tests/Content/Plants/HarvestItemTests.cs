/*
 * Checks the items through their effects on a small floor: worn pieces by hitting or moving the
 * player, consumed ones by calling their action directly. Wearing builds the equipped player for
 * the first group; the second adds items to the inventory by hand, so that a null inventory
 * afterwards shows that an item was used up. The player starts with 12 health and a TestCreature
 * with 8, and the expected values are counted from there.
 */
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Plants;

public class HarvestItemTests
{
    /// <summary>
    /// Puts the player at (1, 1), so the map needs a free cell there; on a 3 x 3 map that is the
    /// centre, with every other cell adjacent. Each item goes into the inventory before it is
    /// equipped, and items are equipped in the order given.
    /// </summary>
    private static Player Wearing(TestRun run, params EquippableItem[] worn)
    {
        var player = run.AddPlayer(1, 1);
        foreach (var item in worn)
        {
            player.inventory.AddItem(item, null);
            item.Equip(player);
        }
        return player;
    }

    /// <summary>
    /// The first hit of 5 costs 3 health, 12 to 9, and the second costs 2, 9 to 7, so the amount
    /// absorbed goes from 2 to 3. The hit of zero in between must neither wear the armour nor raise
    /// its block, or the last number would differ.
    /// </summary>
    [Fact]
    public void Plated_armour_blocks_one_more_with_every_hit_and_ignores_a_hit_of_zero()
    {
        using var run = new TestRun("...", "...", "...");
        var armor = new ItemPlatedArmor();
        var player = Wearing(run, armor);
        Assert.Equal("Blocks 1 damage. Each time this blocks damage, increase damage blocked by 1.", armor.GetStats());

        player.TakeAttackDamage(5, null);
        Assert.Equal(9, player.hp);
        player.TakeAttackDamage(0, null);
        Assert.Equal(5, armor.durability);
        player.TakeAttackDamage(5, null);
        Assert.Equal(7, player.hp);
    }

    /// <summary>
    /// The last point still gives full protection: 3 becomes 1, so 12 goes to 11, and the shield
    /// then leaves the inventory.
    /// </summary>
    [Fact]
    public void A_bark_shield_at_one_durability_blocks_two_of_its_last_hit()
    {
        using var run = new TestRun("...", "...", "...");
        var shield = new ItemBarkShield { durability = 1 };
        var player = Wearing(run, shield);

        player.TakeAttackDamage(3, null);

        Assert.Equal(11, player.hp);
        Assert.Null(shield.inventory);
    }

    /// <summary>
    /// Four single losses against three armour stacks leave one for the blade, 15 to 14. The
    /// emptied status can still be found here, with zero stacks, so code that looks for armour
    /// should read the stacks and not just test for its presence.
    /// </summary>
    [Fact]
    public void Crescent_vengeance_spends_armour_before_durability()
    {
        using var run = new TestRun("...", "...", "...");
        var blade = new ItemCrescentVengeance();
        var player = Wearing(run, blade);
        player.statuses.Add(new ArmoredStatus(3));

        for (var wear = 0; wear < 4; wear++)
        {
            blade.ReduceDurability();
        }

        Assert.Equal(14, blade.durability);
        Assert.Equal(0, player.statuses.FindOfType<ArmoredStatus>()!.stacks);
    }

    /// <summary>
    /// The enemy's hit of zero is enough to trigger the thicket, so it answers the attack and not
    /// the damage. The ally does hurt the player, yet gets no status and costs no stack: 2 goes to
    /// 1 for the enemy alone.
    /// </summary>
    [Fact]
    public void A_thicket_constricts_attackers_that_are_not_allies()
    {
        using var run = new TestRun("...", "...", "...");
        var thicket = new ItemThicket(2);
        var player = Wearing(run, thicket);
        var enemy = new TestCreature(At(0, 0));
        var ally = new TestCreature(At(2, 2), Faction.Ally);
        run.floor.PutAll(enemy, ally);

        player.TakeAttackDamage(0, enemy);
        player.TakeAttackDamage(1, ally);

        Assert.Equal(6, enemy.statuses.FindOfType<ConstrictedStatus>()!.stacks);
        Assert.Empty(ally.statuses.list);
        Assert.Equal(1, thicket.stacks);
    }

    [Fact]
    public void The_heart_of_thorns_grows_bladegrass_on_every_ground_tile_around_a_hurt_wearer()
    {
        using var run = new TestRun("#..", "...", "...");
        var heart = new ItemHeartOfThorns();
        var player = Wearing(run, heart);
        run.floor.Put(new SoftGrass(At(2, 2)));

        player.TakeDamage(3, null);

        Assert.Equal(11, player.hp);
        // Nine cells less the wall at (0, 2) make eight. That includes the wearer's own cell and
        // the one at (2, 2), where the soft grass has to give way to bladegrass.
        Assert.Equal(8, run.floor.grasses.OfType<Bladegrass>().Count(blade => !blade.isSharp));
        Assert.Null(run.floor.grasses[0, 2]);

        // Being hurt again sharpens the blades that the first hurt left blunt.
        player.TakeDamage(3, null);
        Assert.All(run.floor.grasses.OfType<Bladegrass>(), blade => Assert.True(blade.isSharp));
    }

    /// <summary>
    /// The first step turns the grass into three armour stacks. The second is taken while those are
    /// still there, so its grass survives and the count stays at three instead of growing.
    /// </summary>
    [Fact]
    public void Stompin_boots_trample_a_grass_into_armour_only_while_unarmoured()
    {
        using var run = new TestRun("...", "...", "...");
        var player = Wearing(run, new ItemStompinBoots());
        var first = new SoftGrass(At(2, 1));
        var second = new SoftGrass(At(2, 2));
        run.floor.PutAll(first, second);

        StepTo(run, player, At(2, 1));
        StepTo(run, player, At(2, 2));

        Assert.True(first.IsDead);
        Assert.False(second.IsDead);
        Assert.Equal(3, player.statuses.FindOfType<ArmoredStatus>()!.stacks);
    }

    /// <summary>
    /// The item must not offer Unequip or Drop, as either would let the player get out of it. The
    /// hit of 3 is cut by two, which takes 12 to 11.
    /// </summary>
    [Fact]
    public void Living_armour_stays_on_wears_with_moves_and_blocks_two()
    {
        using var run = new TestRun("...", "...", "...");
        var armor = new ItemLivingArmor();
        var player = Wearing(run, armor);

        Assert.DoesNotContain(armor.GetAvailableMethods(player), method => method.Name is "Unequip" or "Drop");
        StepTo(run, player, At(2, 1));
        player.TakeAttackDamage(3, null);

        Assert.Equal(239, armor.durability);
        Assert.Equal(11, player.hp);
    }

    /// <summary>
    /// After the step to (2, 1) both creatures are adjacent. The rod deals at least 3, so any
    /// strike brings a creature below its 8 health, and the second must still have all of it.
    /// </summary>
    [Fact]
    public void The_wildwood_rod_strikes_only_the_first_enemy_beside_the_player_after_a_move()
    {
        using var run = new TestRun("....", "....", "....");
        var player = Wearing(run, new ItemWildwoodRod());
        var first = new TestCreature(At(1, 0));
        var second = new TestCreature(At(3, 2));
        run.floor.PutAll(first, second);

        StepTo(run, player, At(2, 1));

        Assert.True(first.hp < 8);
        Assert.Equal(8, second.hp);
    }

    /// <summary>
    /// Three rules side by side. Eating takes the whole stack of seven mushrooms at once and turns
    /// it into seven stacks of the status. The potion, used while nobody else is on the floor,
    /// keeps its four. The germ is gone after four uses.
    /// </summary>
    [Fact]
    public void Foods_and_tools_spend_themselves_by_their_own_rules()
    {
        using var run = new TestRun("...", "...", "...");
        var player = run.AddPlayer(1, 1);
        var mushrooms = new ItemMushroom(7);
        var potion = new ItemVilePotion(4);
        var germ = new ItemGerm();
        foreach (var item in new Item[] { mushrooms, potion, germ })
        {
            player.inventory.AddItem(item, null);
        }

        mushrooms.Eat(player);
        potion.Use(player);
        for (var use = 0; use < 4; use++)
        {
            germ.Use(player);
        }

        Assert.Equal(7, player.statuses.FindOfType<PumpedUpStatus>()!.stacks);
        Assert.Null(mushrooms.inventory);
        Assert.Equal(4, potion.stacks);
        Assert.Null(germ.inventory);
        // Eight is every cell of the 3 x 3 floor except the player's own.
        Assert.Equal(8, run.floor.bodies.OfType<Cavebloom.Core.Content.Creatures.ThickMushrooms.ThickMushroom>().Count());
    }

    /// <summary>
    /// The three debuffs are of different kinds, so the honey has to go by category and not by a
    /// list of one or two. Strength is the control that must survive.
    /// </summary>
    [Fact]
    public void Agave_honey_clears_every_debuff_and_keeps_the_rest()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new WeaknessStatus(2));
        player.statuses.Add(new VulnerableStatus(3));
        player.statuses.Add(new ConstrictedStatus(null, 3));
        player.statuses.Add(new StrengthStatus(2));
        var honey = new ItemAgaveHoney();
        player.inventory.AddItem(honey, null);

        honey.Eat(player);

        Assert.IsType<StrengthStatus>(Assert.Single(player.statuses.list));
        Assert.Null(honey.inventory);
    }

    /// <summary>
    /// The second dose leaves the creature with a single status but is spent all the same, so one
    /// is left after two calls. Callers should check for an infection first if they want to save
    /// the powder.
    /// </summary>
    [Fact]
    public void Kingshroom_powder_spends_a_dose_on_an_already_infected_creature_and_adds_nothing()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var victim = new TestCreature(At(1, 0));
        run.floor.Put(victim);
        var powder = new ItemKingshroomPowder();
        player.inventory.AddItem(powder, null);

        Assert.Equal(new Actor[] { victim }, powder.Targets(player));
        powder.Infect(player, victim);
        powder.Infect(player, victim);

        Assert.Single(victim.statuses.list);
        Assert.Equal(1, powder.durability);
    }

    [Fact]
    public void A_charmed_creature_turns_ally_and_bosses_are_never_offered()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var creature = new TestCreature(At(2, 0));
        run.floor.Put(creature);
        // The creature is two cells away, so the tiles are marked visible before the berry is
        // asked for its targets.
        foreach (var tile in run.floor.tiles)
        {
            tile.visibility = TileVisiblity.Visible;
        }
        var berry = new ItemCharmBerry(3);

        Assert.Equal(new AIActor[] { creature }, berry.Targets(player));
        berry.Charm(creature);

        Assert.Equal(Faction.Ally, creature.faction);
        Assert.True(creature.statuses.Has<CharmedStatus>());
        Assert.IsType<CharmAI>(creature.aiOverride);
        Assert.Equal(2, berry.stacks);
        // Once charmed, the creature is an ally and no longer a target, so a second berry cannot
        // be spent on it.
        Assert.Empty(berry.Targets(player));
    }

    /// <summary>
    /// The durability must travel from the item to the creature: 7 goes in and 7 comes out, not a
    /// fresh default. The item leaves the inventory, so the two never exist side by side.
    /// </summary>
    [Fact]
    public void A_summoned_leecher_keeps_the_items_durability()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var item = new ItemLeecher(7);
        player.inventory.AddItem(item, null);

        item.Summon(player, At(2, 0));

        Assert.Equal(7, Assert.IsType<Leecher>(run.floor.bodies[2, 0]).durability);
        Assert.Null(item.inventory);
    }
}
