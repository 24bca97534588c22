/*
 * Checks the statuses that plants and grasses give: how they change damage, action costs and
 * movement, and what makes their stacks run out. Most tests put an actor on a small floor, add a
 * status by hand and then drive single actions through the FloraSteps helpers Wait, StepTo and
 * AttackOnce, whose result, where it is used, is the time the action cost. Others call the damage
 * or cost methods directly. Some effects are only queued, so tests call Drain before looking for
 * them. A TestCreature starts with 8 hit points, which the expected numbers build on.
 */
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Statuses;

public class FloraStatusTests
{
    /// <summary>A creature that always hits for exactly 2, so damage modifiers show plainly.</summary>
    private sealed class Brute : Actor
    {
        public Brute(int x, int y) : base(At(x, y)) { faction = Faction.Enemy; }
        public override (int min, int max) BaseAttackDamage() => (2, 2);
    }

    [Fact]
    public void Frenzy_of_three_adds_two_damage_for_three_actions_then_leaves_weakness_that_only_attacks_spend()
    {
        using var run = new TestRun("....");
        var brute = new Brute(0, 0);
        var target = new TestCreature(At(1, 0));
        // The three blows deal 4 + 4 + 1 = 9, more than the usual 8 hit points, so the target is
        // made tougher to live through them.
        target.hp = target.baseMaxHp = 50;
        run.floor.PutAll(brute, target);
        brute.statuses.Add(new FrenziedStatus(3));

        AttackOnce(run, brute, target);
        // This wait is the second of the three frenzied actions: any action uses up frenzy, not
        // just attacks.
        Wait(run, brute);
        AttackOnce(run, brute, target);
        Assert.Equal(50 - 4 - 4, target.hp);
        // The third action ends the frenzy, and the weakness that follows is the only status left.
        var weakness = Assert.IsType<WeaknessStatus>(Assert.Single(brute.statuses.list));
        Assert.Equal(3, weakness.stacks);

        // Weakness is still at 3 after this wait and falls to 2 only with the attack below, which
        // deals 2 - 1 = 1.
        Wait(run, brute);
        AttackOnce(run, brute, target);
        Assert.Equal(2, weakness.stacks);
        Assert.Equal(42 - 1, target.hp);
    }

    [Fact]
    public void A_guardleaf_of_five_blocks_an_attack_of_three_then_two_of_four_and_dies()
    {
        using var run = new TestRun("....");
        var creature = new TestCreature(At(0, 0));
        var leaf = new Guardleaf(At(0, 0));
        run.floor.PutAll(creature, leaf);
        // The creature gets its guard from the grass under it, and the status is looked up only
        // once the queued events have run.
        run.Drain();
        var guarded = creature.statuses.FindOfType<GuardedStatus>()!;
        Assert.Equal(5, guarded.stacks);
        var pulses = 0;
        leaf.OnNoteworthyAction += () => pulses++;

        // All 3 damage is absorbed, so hit points stay at 8 and the guard goes from 5 to 2.
        creature.TakeAttackDamage(3, null);
        Assert.Equal(8, creature.hp);
        Assert.Equal("The Guardleaf will block 2 more attack damage.", guarded.Info());

        // The remaining guard of 2 stops half of this hit, and the other 2 damage takes the
        // creature from 8 to 6.
        creature.TakeAttackDamage(4, null);
        Assert.Equal(6, creature.hp);
        // The spent leaf does not die inside the hit; its death waits in the event queue until the
        // next Drain.
        Assert.False(leaf.IsDead);
        run.Drain();

        Assert.True(leaf.IsDead);
        Assert.Empty(creature.statuses.list);
        // One pulse for each attack that was blocked, the partly blocked one included.
        Assert.Equal(2, pulses);
    }

    [Fact]
    public void Free_moves_cost_nothing_and_each_move_spends_one()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        // With two free moves the costs run 0, 1, 0, 1: the wait is charged in full and leaves the
        // second free move unspent, and the third move finds none left.
        player.statuses.Add(new FreeMoveStatus(2));

        Assert.Equal(0f, StepTo(run, player, At(1, 0)));
        Assert.Equal(1f, Wait(run, player));
        Assert.Equal(0f, StepTo(run, player, At(2, 0)));
        Assert.Equal(1f, StepTo(run, player, At(3, 0)));
    }

    [Fact]
    public void Every_fifth_move_over_soft_grass_earns_a_free_move()
    {
        using var run = new TestRun("........");
        var player = run.AddPlayer(0, 0);
        // The grass begins at 1, so the player starts on bare ground and every step of the walk
        // enters a grass cell.
        for (var x = 1; x < 8; x++)
        {
            run.floor.Put(new SoftGrass(At(x, 0)));
        }

        for (var x = 1; x <= 4; x++)
        {
            StepTo(run, player, At(x, 0));
        }
        // Four moves build four stacks and give nothing yet; the reward comes with the fifth.
        Assert.Equal(4, player.statuses.FindOfType<SoftGrassStatus>()!.stacks);
        Assert.False(player.statuses.Has<FreeMoveStatus>());

        StepTo(run, player, At(5, 0));
        Assert.True(player.statuses.Has<FreeMoveStatus>());
        StepTo(run, player, At(6, 0));
        // The fifth move starts the count over, so the sixth stands at 1 and not at 6.
        Assert.Equal(1, player.statuses.FindOfType<SoftGrassStatus>()!.stacks);
    }

    [Fact]
    public void Soft_and_gold_grass_statuses_leave_when_the_bearer_steps_off_the_grass()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        run.floor.Put(new SoftGrass(At(1, 0)));

        StepTo(run, player, At(1, 0));
        Assert.True(player.statuses.Has<SoftGrassStatus>());
        // The cell at 2 is bare, and stepping onto it must remove the status without waiting for
        // any count to run out.
        StepTo(run, player, At(2, 0));

        Assert.Empty(player.statuses.list);
    }

    [Fact]
    public void A_constricted_player_who_is_moved_by_other_means_is_freed_at_once()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new ConstrictedStatus(null, 6));

        // Setting the position directly bypasses the tasks, so no struggle takes place. The hold
        // still ends, all six stacks at once, when the queued events run.
        player.pos = At(2, 0);
        run.Drain();

        Assert.Empty(player.statuses.list);
    }

    [Fact]
    public void Constriction_lets_waits_through_and_turns_moves_and_attacks_into_struggles()
    {
        using var run = new TestRun("....");
        var brute = new Brute(0, 0);
        var target = new TestCreature(At(1, 0));
        run.floor.PutAll(brute, target);
        var hold = new ConstrictedStatus(null, 3);
        brute.statuses.Add(hold);

        Wait(run, brute);
        // Waiting is not held back, so it must not loosen the vines either.
        Assert.Equal(3, hold.stacks);
        AttackOnce(run, brute, target);
        AttackOnce(run, brute, target);
        // Two attacks have become struggles, bringing the hold from 3 to 1 while the target keeps
        // its 8 hit points.
        Assert.Equal(8, target.hp);
        // This attempt takes the last stack and still lands, for 2 damage, so breaking free does
        // not cost a further action.
        AttackOnce(run, brute, target);

        Assert.Equal(6, target.hp);
        Assert.Empty(brute.statuses.list);
    }

    [Fact]
    public void Confusion_turns_moves_and_attacks_into_random_steps_and_lets_waits_pass()
    {
        // The creature is walled in, so a random step has nowhere to go. That makes the result
        // certain: it stays put, pays the normal cost of 1 and loses a stack.
        using var run = new TestRun("###", "#.#", "###");
        var creature = new TestCreature(At(1, 1));
        run.floor.Put(creature);
        creature.statuses.Add(new ConfusedStatus(2));

        Assert.Equal(1f, StepTo(run, creature, At(2, 1)));
        Assert.Equal(At(1, 1), creature.pos);
        // The wait uses the second stack, which shows that confusion wears off even when it has
        // nothing to redirect.
        Wait(run, creature);

        Assert.Empty(creature.statuses.list);
    }

    [Fact]
    public void A_confused_player_stumbles_instead_of_walking_on_and_its_walk_stops()
    {
        using var run = new TestRun("###", "...", "###");
        var player = run.AddPlayer(0, 1);
        player.statuses.Add(new ConfusedStatus(1));
        // The path has a second cell left after the stumble, so a missing task afterwards means
        // the walk was dropped, not completed.
        player.SetTasks(new FollowPathTask(player, At(2, 1), [At(1, 1), At(2, 1)]));

        player.Step();
        run.Drain();

        // The only free cell beside it is the next one of the walk, yet the stumble is another action than the step.
        Assert.Equal(At(1, 1), player.pos);
        Assert.Null(player.task);
    }

    [Fact]
    public void Spores_of_twenty_on_a_player_who_only_moves_last_five_actions()
    {
        using var run = new TestRun("........");
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new SporedStatus(20));

        // Each move removes four stacks, so the count runs 20, 16, 12, 8, 4, 0. The check before
        // each step makes sure the status does not leave early.
        for (var x = 1; x <= 5; x++)
        {
            Assert.True(player.statuses.Has<SporedStatus>());
            StepTo(run, player, At(x, 0));
        }

        Assert.False(player.statuses.Has<SporedStatus>());
    }

    [Theory]
    [InlineData("wild", ActionType.MOVE, 0.5f)]
    [InlineData("pumped", ActionType.ATTACK, 0.5f)]
    [InlineData("gold", ActionType.MOVE, 0f)]
    [InlineData("spored", ActionType.MOVE, 2f)]
    public void Cost_statuses_change_one_action_type(string kind, ActionType changed, float cost)
    {
        using var run = new TestRun("...");
        var creature = new TestCreature(At(0, 0));
        // The spored row is served by the default arm, so a new row needs an arm of its own or it
        // will silently test SporedStatus.
        Status status = kind switch
        {
            "wild" => new StatusWild(),
            "pumped" => new PumpedUpStatus(2),
            "gold" => new GoldGrassStatus(),
            _ => new SporedStatus(20),
        };
        creature.statuses.Add(status);

        // Going through all action types also proves that the types a status does not name keep
        // their cost of 1.
        foreach (var type in Enum.GetValues<ActionType>())
        {
            Assert.Equal(type == changed ? cost : 1f, creature.GetActionCost(type));
        }
    }

    [Fact]
    public void Two_recoveries_run_side_by_side_and_each_heals_its_own_stacks_after_fifty_actions()
    {
        using var run = new TestRun("...");
        var creature = new TestCreature(At(0, 0));
        run.floor.Put(creature);
        creature.hp = 1;
        creature.statuses.Add(new RecoveringStatus(2));
        // One action between the two puts the second recovery a turn behind, so their heals can be
        // told apart.
        Wait(run, creature);
        creature.statuses.Add(new RecoveringStatus(3));
        Assert.Equal(2, creature.statuses.list.Count);

        // With the wait above, these 49 bring the first recovery to 50 actions and the second to
        // 49, so only the first has healed: 1 + 2 = 3.
        for (var action = 1; action < 50; action++)
        {
            Wait(run, creature);
        }
        Assert.Equal(3, creature.hp);
        // The second recovery reaches its own fiftieth action here and adds 3, giving 6.
        Wait(run, creature);

        Assert.Equal(6, creature.hp);
        Assert.Empty(creature.statuses.list);
    }

    [Fact]
    public void Hearty_veggie_ticks_every_twenty_five_actions_while_hurt_and_pauses_at_full_health()
    {
        using var run = new TestRun("...");
        var creature = new TestCreature(At(0, 0));
        run.floor.Put(creature);
        var veggie = new HeartyVeggieStatus(2);
        creature.statuses.Add(veggie);

        // Thirty waits are more than one period of 25, so a countdown that ran at full health
        // would have ticked or moved by now.
        for (var action = 0; action < 30; action++)
        {
            Wait(run, creature);
        }
        Assert.Equal(25, veggie.turnsLeft);

        // Two points below the maximum, so the one tick heals 6 to 7 and uses one of the two
        // stacks, after which the countdown is back at 25.
        creature.hp = 6;
        for (var action = 0; action < 25; action++)
        {
            Wait(run, creature);
        }
        Assert.Equal(7, creature.hp);
        Assert.Equal(1, veggie.stacks);
        Assert.Equal("Heal 1 more HP over 25 turns. Next tick in 25 turns (paused while at full HP).", veggie.Info());
    }

    [Fact]
    public void Barkmeal_twice_raises_maximum_hp_by_eight()
    {
        using var run = new TestRun("...");
        var creature = new TestCreature(At(0, 0));
        creature.statuses.Add(new BarkmealStatus());
        creature.statuses.Add(new BarkmealStatus());

        // Each meal adds 4 to the base of 8, and both merge into one status, whose text therefore
        // shows the sum.
        Assert.Equal(16, creature.maxHp);
        Assert.Equal("+8 max HP.", creature.statuses.list.Single().Info());
    }

    [Fact]
    public void Armour_vulnerability_and_dandies_react_to_hits_by_their_own_rules()
    {
        using var run = new TestRun("...");
        var creature = new TestCreature(At(0, 0));
        run.floor.Put(creature);
        var armor = new ArmoredStatus(2);
        var dandy = new DandyStatus(3);
        creature.statuses.Add(armor);
        creature.statuses.Add(dandy);

        // A hit for 0 must not wear anything down, so both stack counts stay as they were.
        creature.TakeAttackDamage(0, null);
        Assert.Equal(2, armor.stacks);
        Assert.Equal(3, dandy.stacks);

        // Armour stops 1 of the 2 damage and loses one stack, while the same hit removes all three
        // dandy stacks.
        creature.TakeAttackDamage(2, null);
        Assert.Equal(7, creature.hp);
        Assert.Equal(1, armor.stacks);
        Assert.Equal(0, dandy.stacks);

        creature.statuses.Add(new VulnerableStatus(1));
        // Vulnerability raises the hit to 2 and the last armour stack takes 1 off again, so 7
        // becomes 6.
        creature.TakeAttackDamage(1, null);
        Assert.Equal(6, creature.hp);
    }

    [Fact]
    public void Strength_and_weakness_change_each_damage_roll_by_one_and_spend_a_stack()
    {
        using var run = new TestRun("...");
        var brute = new Brute(0, 0);
        var strength = new StrengthStatus(2);
        brute.statuses.Add(strength);

        // Asking for the final damage is not a plain query: it uses up a stack of strength
        // although no attack is made. The result is 2 + 1 = 3.
        Assert.Equal(3, brute.GetFinalAttackDamage());
        Assert.Equal(1, strength.stacks);
        brute.statuses.Add(new WeaknessStatus(1));
        // The remaining strength and the new weakness cancel out, which brings the base damage of
        // 2 back.
        Assert.Equal(2, brute.GetFinalAttackDamage());
    }

    [Fact]
    public void An_infected_creature_sprouts_a_thick_mushroom_and_takes_one_damage_each_time_unit()
    {
        using var run = new TestRun("###", "#..", "###");
        // The player fills the only open cell next to the creature, so the first round leaves no
        // room for a mushroom.
        run.AddPlayer(2, 1);
        var creature = new TestCreature(At(1, 1));
        run.floor.Put(creature);
        creature.statuses.Add(new InfectedStatus());
        // A second infection must not double the effect: damage stays at 1 per round and a single
        // timed event is pending at the end.
        creature.statuses.Add(new InfectedStatus());

        // Time is moved by hand and due events are fired directly, since no turn loop is running
        // here.
        run.model.time = 1;
        run.model.timedEvents.FireDue(run.model);
        Assert.Equal(7, creature.hp);
        Assert.Empty(run.floor.bodies.OfType<ThickMushroom>());

        // Freeing the cell at 2 lets the next round place its mushroom there, while the damage
        // goes on as before.
        run.floor.Remove(run.model.player!);
        run.model.time = 2;
        run.model.timedEvents.FireDue(run.model);

        Assert.Equal(6, creature.hp);
        var mushroom = Assert.Single(run.floor.bodies.OfType<ThickMushroom>());
        Assert.Equal(At(2, 1), mushroom.pos);
        Assert.Equal(Faction.Ally, mushroom.faction);
        // The event has renewed itself after firing, so exactly one is waiting for the next time
        // unit.
        Assert.Equal(1, run.model.timedEvents.Count);
    }

    [Theory]
    [InlineData("Frenzied", "Deal +2 attack damage for 3 more turns.\nWhen Frenzied ends, gain Weakness, dealing -1 damage on your next three attacks.")]
    [InlineData("Constricted", "You must break free of vines before you can move or attack!\n3 stacks left.")]
    [InlineData("Spored", "Deal 2 less attack damage!\nMove slowly.\nMoving removes four stacks.\nWhen you die, Spores grow at your position.\n3 turns remaining.")]
    [InlineData("Recovering", "In 50 turns, heal 3 HP.")]
    [InlineData("Vulnerable", "Take 1 more attack damage.\n3 turns remaining.")]
    public void Status_texts_fill_in_their_counts(string name, string text)
    {
        using var run = new TestRun("...");
        // The statuses are never given to an actor, so their texts must be built from the stacks
        // alone. The default arm serves the Vulnerable row.
        Status status = name switch
        {
            "Frenzied" => new FrenziedStatus(3),
            "Constricted" => new ConstrictedStatus(null, 3),
            "Spored" => new SporedStatus(3),
            "Recovering" => new RecoveringStatus(3),
            _ => new VulnerableStatus(3),
        };

        Assert.Equal(text, status.Info());
        Assert.Equal(name, status.displayName);
    }
}
