/*
 * Checks worn equipment by putting it on a player and then causing what it reacts to: an attack,
 * plain damage, a heal, a new status or a move. Each test compares the wearer's or the attacker's
 * state with the wear on the item, because much of the behaviour lies in when a charge is not
 * spent. A standard player has 12 HP and a Sturdy creature 50, which is where the expected numbers
 * come from. TakeAttackDamage stands for a hit with an optional attacker, while TakeDamage is used
 * for harm that is not an attack.
 */
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Items;

public class ArmourTests
{
    /// <summary>
    /// Raises the maximum along with the HP, for tests that deal more damage than 12 HP would bear
    /// or need room to measure it.
    /// </summary>
    private static Player ToughPlayer(TestRun run, int x = 0, int y = 0)
    {
        var player = run.AddPlayer(x, y);
        player.hp = player.baseMaxHp = 100;
        return player;
    }

    /// <summary>
    /// The six hits of 10 are reduced by 2, 3, 4, 5, 6 and 7, which gives the list from 8 down to
    /// 3. They add up to 33 damage, hence the tough player.
    /// </summary>
    [Fact]
    public void Plated_armor_blocks_one_more_with_every_block_and_its_sixth_block_of_seven_breaks_it()
    {
        using var run = new TestRun();
        var player = ToughPlayer(run);
        var armor = player.Wear(new ItemPlatedArmor());
        Assert.Equal("Blocks 1 damage. Each time this blocks damage, increase damage blocked by 1.", armor.GetStats());

        // A hit for 0 still counts for wear and leaves 6, but does not raise the amount blocked.
        // The six real hits that follow use up exactly what is left.
        player.TakeAttackDamage(0, null);
        Assert.Equal(6, armor.durability);

        var taken = new List<int>();
        for (var hit = 0; hit < 6; hit++)
        {
            var before = player.hp;
            player.TakeAttackDamage(10, null);
            taken.Add(before - player.hp);
            if (hit == 0)
            {
                Assert.Equal("Blocks 2 damage. Each time this blocks damage, increase damage blocked by 1.", armor.GetStats());
            }
        }

        Assert.Equal(new[] { 8, 7, 6, 5, 4, 3 }, taken);
        Assert.False(player.Holds(armor));
    }

    [Fact]
    public void A_thicket_constricts_every_non_allied_attacker_even_on_a_blocked_hit_a_stack_each()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var thicket = player.Wear(new ItemThicket(2));
        var first = run.Sturdy(1, 0);
        var second = run.Sturdy(0, 1);
        var ally = run.Sturdy(1, 1, Faction.Ally);

        // Neither an allied attacker nor a hit without one may spend a stack, so both come first
        // and the count must still be 2.
        player.TakeAttackDamage(2, ally);
        player.TakeAttackDamage(2, null);
        Assert.Equal(2, thicket.stacks);
        Assert.Empty(ally.statuses.list);

        player.TakeAttackDamage(3, first);
        var hold = first.statuses.FindOfType<ConstrictedStatus>()!;
        Assert.Equal(6, hold.stacks);
        // This hold comes from an item and not from hanging vines, so it has no owner.
        Assert.Null(hold.owner);
        Assert.Equal(1, thicket.stacks);

        // Five stacks of armour swallow the hit of 1 completely. The thicket still answers the
        // attacker and spends its last stack on it.
        player.statuses.Add(new ArmoredStatus(5));
        player.TakeAttackDamage(1, second);
        Assert.True(second.statuses.Has<ConstrictedStatus>());
        Assert.False(player.Holds(thicket));
    }

    [Fact]
    public void Thornmail_adds_four_max_hp_while_worn_and_pricks_a_living_attacker_for_two()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var mail = player.Wear(new ItemThornmail());
        var attacker = run.Sturdy(1, 0);
        Assert.Equal(16, player.maxHp);

        // Without an attacker there is nobody to prick, and the mail does not wear: it is still at
        // 20 afterwards. The next hit has an attacker, who drops from 50 to 48 while the mail
        // loses one.
        player.TakeAttackDamage(1, null);
        Assert.Equal(20, mail.durability);
        player.TakeAttackDamage(1, attacker);

        Assert.Equal(48, attacker.hp);
        Assert.Equal(19, mail.durability);
        mail.Unequip(player);
        Assert.Equal(12, player.maxHp);
    }

    [Fact]
    public void Living_armor_cannot_be_taken_off_blocks_two_and_wears_with_moves_only()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var armor = player.Wear(new ItemLivingArmor());

        // Removal is closed off in two ways: the menu lacks the three actions, and equipping
        // another armour over this one, which would push it out, is refused.
        Assert.DoesNotContain(armor.GetAvailableMethods(player), m => m.Name is "Unequip" or "Drop" or "Destroy");
        var plates = player.Hold(new ItemPlatedArmor());
        var refusal = Assert.Throws<CannotPerformActionException>(() => plates.Equip(player));
        Assert.Equal("Living Armor is stuck to your body!", refusal.Message);

        player.TakeAttackDamage(5, null);
        Assert.Equal(9, player.hp);
        // Durability is read after both a hit and a wait, then again after one step. Only the step
        // makes a difference, 240 to 239.
        Wait(run, player);
        Assert.Equal(240, armor.durability);
        StepTo(run, player, At(1, 0));
        Assert.Equal(239, armor.durability);
    }

    [Fact]
    public void Hardened_sap_adds_four_max_hp_and_hardens_each_real_heal_into_armor()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var sap = player.Wear(new ItemHardenedSap());
        Assert.Equal(16, player.maxHp);

        // The player starts at 12 of the raised 16, so all 3 points heal and become 3 stacks of
        // armour.
        player.Heal(3);
        Assert.Equal(15, player.hp);
        Assert.Equal(3, player.statuses.FindOfType<ArmoredStatus>()!.stacks);
        Assert.Equal(7, sap.durability);

        // At full HP a heal restores nothing, so it must give no armour and cost no durability.
        player.hp = player.maxHp;
        player.Heal(2);
        Assert.Equal(3, player.statuses.FindOfType<ArmoredStatus>()!.stacks);
        Assert.Equal(7, sap.durability);
    }

    /// <summary>
    /// The block around the player has nine cells. The wall at (2, 2) and the ',' cell at (2, 1)
    /// grow nothing, which leaves seven blades, one of them under the player.
    /// </summary>
    [Fact]
    public void The_heart_of_thorns_softens_each_hurt_by_two_and_grows_then_sharpens_bladegrass_on_the_ground_around()
    {
        using var run = new TestRun(
            "..#",
            "..,",
            "...");
        var player = ToughPlayer(run, 1, 1);
        var heart = player.Wear(new ItemHeartOfThorns());

        player.TakeDamage(5, null);

        Assert.Equal(97, player.hp);
        var blades = run.floor.grasses.OfType<Bladegrass>().ToList();
        Assert.Equal(7, blades.Count);
        Assert.Contains(blades, b => b.pos == player.pos);
        Assert.DoesNotContain(blades, b => b.pos == At(2, 1) || b.pos == At(2, 2));
        Assert.All(blades, b => Assert.False(b.isSharp));
        Assert.Equal(35, heart.durability);

        // The softening stops at zero: 1 - 2 does not heal, and HP stays at 97. The hurt still
        // counts, so the blades already there are sharpened and a charge is spent.
        player.TakeDamage(1, null);

        Assert.Equal(97, player.hp);
        Assert.All(blades, b => Assert.True(b.isSharp));
        Assert.Equal(34, heart.durability);
    }

    [Fact]
    public void The_heart_of_thorns_springs_a_sharp_bladegrass_under_a_creature_and_replaces_other_grass()
    {
        using var run = new TestRun("...", "...");
        var player = ToughPlayer(run, 1, 0);
        player.Wear(new ItemHeartOfThorns());
        var creature = run.Sturdy(0, 0);
        var sharp = new Bladegrass(At(0, 0)).PutOn(run);
        sharp.Sharpen();
        var other = new TestGrass(At(2, 0)).PutOn(run);

        // One hurt treats each cell by what it holds. The blade at (0, 0) is already sharp, so it
        // springs at once, takes 2 of the creature's 50 HP and is gone, while the other grass at
        // (2, 0) makes way for new bladegrass.
        player.TakeDamage(3, null);

        Assert.Equal(48, creature.hp);
        Assert.True(sharp.IsDead);
        Assert.True(other.IsDead);
        Assert.IsType<Bladegrass>(run.floor.grasses[At(2, 0)]);
    }

    /// <summary>
    /// The two hurts give separate recoveries of 3 and 2 instead of one of 5, and the hurt for 0
    /// gives none. Plain damage and attack damage both count.
    /// </summary>
    [Fact]
    public void A_catkin_heals_back_each_hurt_later_one_recovery_per_hurt()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var catkin = player.Wear(new ItemCatkin());

        player.TakeDamage(0, null);
        player.TakeDamage(3, null);
        player.TakeAttackDamage(2, null);

        Assert.Equal(new[] { 3, 2 }, player.statuses.list.OfType<RecoveringStatus>().Select(s => s.stacks));
        Assert.Equal(3, catkin.durability);
    }

    /// <summary>
    /// The helmet takes 1 off a hit. A hit of 1 is blocked whole and wears it from 9 to 8; a hit of
    /// 3 lets 2 through, and that breaks it at once however much durability is left.
    /// </summary>
    [Fact]
    public void A_pumpkin_helmet_survives_a_hit_it_blocks_whole_and_breaks_on_one_that_gets_through()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var helmet = player.Wear(new ItemPumpkinHelmet());

        player.TakeAttackDamage(0, null);
        Assert.Equal(9, helmet.durability);
        player.TakeAttackDamage(1, null);
        Assert.Equal((12, 8), (player.hp, helmet.durability));
        Assert.True(player.Holds(helmet));

        player.TakeAttackDamage(3, null);

        Assert.Equal(10, player.hp);
        Assert.False(player.Holds(helmet));
    }

    [Fact]
    public void A_mushroom_cap_turns_spores_into_a_point_of_healing()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var cap = player.Wear(new ItemMushroomCap());
        player.hp = 10;

        // Weakness is added first to show that the cap lets other statuses be. Five stacks of
        // spores still give just one point of healing and cost one charge.
        player.statuses.Add(new WeaknessStatus(1));
        player.statuses.Add(new SporedStatus(5));
        run.Drain();

        Assert.Equal(11, player.hp);
        Assert.IsType<WeaknessStatus>(Assert.Single(player.statuses.list));
        Assert.Equal(4, cap.durability);
    }

    [Fact]
    public void A_wildwood_wreath_confuses_one_unconfused_non_allied_neighbour_per_move()
    {
        using var run = new TestRun(
            "....",
            "....");
        var player = run.AddPlayer(0, 0);
        var wreath = player.Wear(new ItemWildwoodWreath());
        var ally = run.Sturdy(2, 1, Faction.Ally);
        var enemy = run.Sturdy(2, 0);

        StepTo(run, player, At(1, 0));
        Assert.Equal(5, enemy.statuses.FindOfType<ConfusedStatus>()!.stacks);
        Assert.Equal(14, wreath.durability);

        // Both creatures are still neighbours after this step, but one is an ally and the other
        // already confused, so nothing happens and no charge is spent.
        StepTo(run, player, At(1, 1));

        Assert.Empty(ally.statuses.list);
        Assert.Equal(14, wreath.durability);
    }

    [Fact]
    public void Backstep_shoes_give_three_free_moves_after_an_attack_unless_some_are_left()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var shoes = player.Wear(new ItemBackstepShoes());
        var creature = run.Sturdy(1, 0);

        AttackOnce(run, player, creature);
        Assert.Equal(3, player.statuses.FindOfType<FreeMoveStatus>()!.stacks);
        Assert.Equal(9, shoes.durability);

        // Free moves are left from the first attack, so the second neither tops them up nor wears
        // the shoes.
        AttackOnce(run, player, creature);
        Assert.Equal(3, player.statuses.FindOfType<FreeMoveStatus>()!.stacks);
        Assert.Equal(9, shoes.durability);
    }

    [Fact]
    public void Stompin_boots_kill_the_grass_stepped_on_before_it_reacts_and_armor_the_wearer_only_when_unarmored()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var boots = player.Wear(new ItemStompinBoots());
        var first = new TestGrass(At(1, 0)).PutOn(run);
        var second = new TestGrass(At(2, 0)).PutOn(run);
        Assert.IsNotAssignableFrom<IDurable>(boots);

        StepTo(run, player, At(1, 0));
        Assert.True(first.IsDead);
        // The grass must die before it is told of the player's arrival, or its own effect would
        // still take place under the boots.
        Assert.DoesNotContain("enter Player", first.events);
        Assert.Equal(3, player.statuses.FindOfType<ArmoredStatus>()!.stacks);

        // The wearer still has armour, so the boots do nothing: this grass lives, reacts as usual,
        // and the stacks stay at 3.
        StepTo(run, player, At(2, 0));

        Assert.False(second.IsDead);
        Assert.Contains("enter Player", second.events);
        Assert.Equal(3, player.statuses.FindOfType<ArmoredStatus>()!.stacks);
    }
}
