/*
 * Equips the player with a weapon or shield, lets it attack, move or be hit, and checks damage,
 * wear and what becomes of a used-up item. Most expected numbers rest on two starting values: the
 * player has 12 health and a Sturdy creature has 50. Wear puts the item on and hands it back, so a
 * test can watch its durability or stacks directly. Tests that depend on chance seed MyRandom
 * first, because it is shared static state; the others use ranges, or health read after the hit.
 */
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.PricklyGrowth;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Items;

public class WeaponAndShieldTests
{
    /// <summary>
    /// Each row holds a factory, the lowest and highest damage, and the full durability. A factory
    /// is used so that every case gets a new item, since the test wears it down.
    /// </summary>
    public static TheoryData<Func<EquippableItem>, int, int, int> DurableWeapons => new()
    {
        { () => new ItemStick(), 2, 4, 7 },
        { () => new ItemThickBranch(), 3, 5, 5 },
        { () => new ItemBroodleaf(), 1, 1, 50 },
        { () => new ItemWitchsShiv(), 1, 3, 5 },
        { () => new ItemCrescentVengeance(), 3, 5, 15 },
        { () => new ItemWildwoodRod(), 3, 5, 30 },
    };

    [Theory]
    [MemberData(nameof(DurableWeapons))]
    public void A_durable_weapon_rolls_its_whole_range_and_wears_on_creatures_only(Func<EquippableItem> make, int min, int max, int durability)
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var weapon = player.Wear(make());
        var worn = (IDurable)weapon;
        Assert.Equal(durability, worn.durability);
        Assert.Equal(durability, worn.maxDurability);

        MyRandom.SetSeed(7);
        // The set of rolls must equal the whole range, so a missing value fails just as a stray
        // one does: the stick has to give 2, 3 and 4. With at most three values, 300 rolls are
        // ample, and the seed makes the result repeatable.
        var rolls = Enumerable.Range(0, 300).Select(_ => player.GetFinalAttackDamage()).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min + 1), rolls.Order());

        // Neither the 300 rolls above nor this hit on rubble may cost durability. Only the attack
        // on a creature that follows takes a point.
        AttackOnce(run, player, new Rubble(At(1, 0)).PutOn(run));
        Assert.Equal(durability, worn.durability);
        AttackOnce(run, player, run.Sturdy(0, 1));
        Assert.Equal(durability - 1, worn.durability);
    }

    /// <summary>
    /// Five stacks are five damage, 50 to 45, and all of them go in one hit. The weapon slot must
    /// then hold the player's own Hands again instead of being left empty.
    /// </summary>
    [Fact]
    public void A_vine_whip_hits_a_creature_once_for_its_stacks_and_is_gone()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var whip = player.Wear(new ItemVineWhip(5));
        var creature = run.Sturdy(1, 0);

        player.Attack(creature);

        Assert.Equal(45, creature.hp);
        Assert.False(player.Holds(whip));
        Assert.Same(player.Hands, player.equipment[EquipmentSlot.Weapon]);
        run.Drain();
    }

    /// <summary>
    /// The crate loses one point, 3 to 2, although the whip carries five stacks. Using up the whip
    /// is thus tied to hitting a creature, not to attacking as such.
    /// </summary>
    [Fact]
    public void A_vine_whip_cracks_a_destructible_without_breaking_or_losing_a_stack()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var whip = player.Wear(new ItemVineWhip(5));
        var crate = new Destructible(At(1, 0), 3).PutOn(run);

        AttackOnce(run, player, crate);

        Assert.Equal(2, crate.hp);
        Assert.Same(whip, player.equipment[EquipmentSlot.Weapon]);
        Assert.Equal(5, whip.stacks);
    }

    [Fact]
    public void A_prickler_leaves_a_growth_under_the_creature_that_stabs_it_for_three_a_turn_later_and_spends_a_stack()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var prickler = player.Wear(new ItemPrickler(2));
        var creature = run.Sturdy(1, 0);

        AttackOnce(run, player, creature);
        var hpAfterHit = creature.hp;
        var growth = Assert.IsType<PricklyGrowth>(run.floor.grasses[creature.pos]);
        // The growth is due one turn after the attack. The test calls Step itself instead of
        // letting time run, so nothing else can change the creature's health in between.
        Assert.Equal(run.model.time + 1, growth.timeNextAction);
        Assert.Equal(1, prickler.stacks);

        growth.Step();
        // Health is compared with the value read after the hit, so whatever the weapon itself did
        // drops out and only the growth's 3 counts.
        Assert.Equal(hpAfterHit - 3, creature.hp);

        // The second attack spends the last of the two stacks, and the item goes with it.
        AttackOnce(run, player, creature);
        Assert.False(player.Holds(prickler));
    }

    /// <summary>
    /// The attack with bare hands sets the baseline of 1. The leaf halves it to 0.5 while worn, and
    /// taking it off must bring the cost back to 1, so the effect may not outlive the equipment.
    /// </summary>
    [Fact]
    public void The_broodleaf_makes_its_targets_vulnerable_and_halves_the_wearers_attack_time()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var creature = run.Sturdy(1, 0);
        Assert.Equal(1f, AttackOnce(run, player, creature));

        var leaf = player.Wear(new ItemBroodleaf());
        Assert.Equal(0.5f, AttackOnce(run, player, creature));
        Assert.Equal(20, creature.statuses.FindOfType<VulnerableStatus>()!.stacks);

        leaf.Unequip(player);
        Assert.Equal(1f, player.GetActionCost(ActionType.ATTACK));
    }

    [Fact]
    public void The_witchs_shiv_sends_its_target_fleeing_for_three_turns_after_a_surprised_one()
    {
        using var run = new TestRun(".....", ".....");
        var player = run.AddPlayer(0, 0);
        var shiv = player.Wear(new ItemWitchsShiv());
        var creature = run.Sturdy(1, 0);
        Assert.Equal("Witch's Shiv", shiv.displayName);

        AttackOnce(run, player, creature);

        var flight = Assert.IsType<RunAwayTask>(Assert.Single(creature.tasks));
        Assert.Equal((At(0, 0), 3, true), (flight.fearPoint, flight.turns, flight.hasSurpriseTurn));
        // The first step is the surprise turn and passes without movement. Flight starts with the
        // second.
        creature.Step();
        Assert.Equal(At(1, 0), creature.pos);
        creature.Step();
        // A diagonal neighbour is about 1.41 away in a straight line, so more than 1.5 means that
        // the creature is no longer adjacent.
        Assert.True(creature.DistanceTo(player) > 1.5f);
    }

    /// <summary>
    /// Three attacks use up the three armour stacks and leave the blade at its full 15. Only the
    /// fourth, with no armour left, takes it to 14.
    /// </summary>
    [Fact]
    public void Crescent_vengeance_spends_armored_stacks_instead_of_durability_while_any_are_left()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var blade = player.Wear(new ItemCrescentVengeance());
        var creature = run.Sturdy(1, 0);
        player.statuses.Add(new ArmoredStatus(3));

        for (var attack = 0; attack < 3; attack++)
        {
            AttackOnce(run, player, creature);
        }
        Assert.Equal(15, blade.durability);
        Assert.False(player.statuses.Has<ArmoredStatus>());

        AttackOnce(run, player, creature);
        Assert.Equal(14, blade.durability);
    }

    [Fact]
    public void Crescent_vengeance_pays_a_larger_loss_partly_from_armor()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var blade = player.Wear(new ItemCrescentVengeance());
        var armor = new ArmoredStatus(2);
        player.statuses.Add(armor);

        // Assigning durability is itself what triggers the payment. From 15 to 10 is a loss of 5:
        // armour covers 2, the blade takes the other 3 and ends at 12. Code that sets this
        // property cannot expect to read the same value back while the wearer has armour.
        blade.durability = 10;

        Assert.Equal(12, blade.durability);
        Assert.Equal(0, armor.stacks);
    }

    /// <summary>
    /// From (0, 1) neither enemy is adjacent; after the step to (1, 1) both are, and so is the
    /// ally. Only the lower enemy is struck, for 3 to 5, which leaves 45 to 47. The step still
    /// costs 1, and the strike takes one point of wear.
    /// </summary>
    [Fact]
    public void The_wildwood_rod_strikes_the_first_adjacent_enemy_after_a_move_at_no_extra_time()
    {
        using var run = new TestRun(
            "....",
            "....",
            "....");
        var player = run.AddPlayer(0, 1);
        var rod = player.Wear(new ItemWildwoodRod());
        var ally = run.Sturdy(0, 0, Faction.Ally);
        var lower = run.Sturdy(2, 0);
        var upper = run.Sturdy(2, 2);

        Assert.Equal(1f, StepTo(run, player, At(1, 1)));

        Assert.Equal(50, ally.hp);
        Assert.InRange(lower.hp, 45, 47);
        Assert.Equal(50, upper.hp);
        Assert.Equal(29, rod.durability);

        // Waiting beside the same enemies triggers nothing, so the strike depends on moving and
        // not on being adjacent.
        Wait(run, player);
        Assert.Equal(50, upper.hp);
        Assert.Equal(29, rod.durability);
    }

    /// <summary>
    /// A hit of zero costs no wear. At durability 1 a hit of 5 is still cut to 3, which takes the
    /// player from 12 to 9, and only then is the shield gone.
    /// </summary>
    [Fact]
    public void A_bark_shield_takes_two_off_each_hurting_hit_and_its_last_point_still_blocks()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var shield = player.Wear(new ItemBarkShield());
        Assert.Equal((6, 6), (shield.durability, shield.maxDurability));

        player.TakeAttackDamage(0, null);
        Assert.Equal(6, shield.durability);

        shield.durability = 1;
        player.TakeAttackDamage(5, null);

        Assert.Equal(9, player.hp);
        Assert.False(player.Holds(shield));
    }

    [Fact]
    public void A_stout_shield_block_stops_the_whole_hit_for_a_point_of_wear_and_a_hit_through_costs_nothing()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var shield = player.Wear(new ItemStoutShield());
        Assert.Equal((20, 20), (shield.durability, shield.maxDurability));
        MyRandom.SetSeed(11);

        // Health and wear are compared with the values before each hit, since whether a hit is
        // blocked is random. A block costs one durability and no health; a hit through costs 2
        // health and no durability. Five hits of 2 take at most 10 of the 12 health, so the player
        // outlives the loop.
        var before = (hp: player.hp, wear: shield.durability);
        var outcomes = new HashSet<bool>();
        for (var hit = 0; hit < 5; hit++)
        {
            player.TakeAttackDamage(2, null);
            var blocked = player.hp == before.hp;
            outcomes.Add(blocked);
            Assert.Equal(blocked ? before.wear - 1 : before.wear, shield.durability);
            Assert.Equal(blocked ? before.hp : before.hp - 2, player.hp);
            before = (player.hp, shield.durability);
        }
        // Both outcomes have to occur under this seed, or one branch of the checks above would
        // never have run.
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void A_stout_shield_lets_a_harmless_hit_pass_without_a_try()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var shield = player.Wear(new ItemStoutShield());
        // Starting from 2 makes either mistake visible: a successful try that resets the counter,
        // or a failed one that raises it.
        shield.prd.timesSinceLastProc = 2;

        Assert.Equal(0, shield.Modify(0));

        Assert.Equal(2, shield.prd.timesSinceLastProc);
        Assert.Equal(20, shield.durability);
    }

    /// <summary>
    /// The block chance is pseudo-random with a long-run rate of one half: over many hits about half are blocked,
    /// a hit that got through makes the next one likelier to be blocked, and no more than three hits in a row are.
    /// </summary>
    [Fact]
    public void A_stout_shield_blocks_half_of_all_hits_in_the_long_run_and_spreads_its_blocks_out()
    {
        using var run = new TestRun();
        run.AddPlayer(0, 0);
        // Modify is called on the shield directly, without wearing it. The huge durability keeps
        // it from breaking during the 100,000 hits.
        var shield = new ItemStoutShield { durability = int.MaxValue };
        MyRandom.SetSeed(2024);
        const int hits = 100_000;

        var blocked = Enumerable.Range(0, hits).Select(_ => shield.Modify(3) == 0).ToList();

        Assert.InRange(blocked.Count(b => b) / (double)hits, 0.495, 0.505);
        // Keeps the hits whose predecessor got through, to measure the chance of a block right
        // after a failure. With half of all hits blocked, a rate near 0.70 here means one near
        // 0.30 after a block; independent tries would give 0.50 in both cases.
        var afterThrough = Enumerable.Range(1, hits - 1).Where(i => !blocked[i - 1]).Select(i => blocked[i]).ToList();
        Assert.InRange(afterThrough.Count(b => b) / (double)afterThrough.Count, 0.66, 0.74);
        var longestRun = 0;
        var current = 0;
        foreach (var block in blocked)
        {
            current = block ? current + 1 : 0;
            longestRun = Math.Max(longestRun, current);
        }
        // The limit is exact in both directions: a run of three must turn up, and a run of four
        // fails the test.
        Assert.Equal(3, longestRun);
    }

    /// <summary>
    /// The wear runs 16, 15, 14, 13: one for the hit of 3, one for the hit of zero, which other
    /// shields let pass for free, and one for the damage roll. Merely asking for the final attack
    /// damage therefore changes the shield. The roll is the bare hands' 1 to 2 plus one.
    /// </summary>
    [Fact]
    public void A_thorn_shield_blocks_one_of_every_hit_and_adds_one_to_every_attack_roll_each_at_a_point_of_wear()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var shield = player.Wear(new ItemThornShield());
        Assert.Equal(16, shield.durability);

        player.TakeAttackDamage(3, null);
        Assert.Equal(10, player.hp);
        player.TakeAttackDamage(0, null);
        Assert.Equal(14, shield.durability);

        Assert.InRange(player.GetFinalAttackDamage(), 2, 3);
        Assert.Equal(13, shield.durability);

        shield.durability = 1;
        player.TakeAttackDamage(2, null);
        Assert.False(player.Holds(shield));
        Assert.Equal(9, player.hp);
    }

    /// <summary>
    /// Assigning another inventory to the hands has no effect: they go on reporting the equipment.
    /// With no methods on offer, the player cannot drop or unequip them.
    /// </summary>
    [Fact]
    public void The_bare_hands_offer_nothing_and_always_belong_to_the_equipment()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);

        player.Hands.inventory = player.inventory;

        Assert.Empty(player.Hands.GetAvailableMethods(player));
        Assert.Same(player.equipment, player.Hands.inventory);
        Assert.Equal((1, 2), player.Hands.AttackSpread);
    }
}
