/*
 * Checks grasses whose effect hangs on something besides the step itself: a wall, a partner,
 * whoever stands there, or the clock. A test lays out a small map in a TestRun, puts grasses and
 * actors on its floor, then moves an actor with StepTo or Walk, or calls Step, Kill or a damage
 * method directly. Follow-up effects can stay pending until Drain, so the tests that kill
 * something by hand drain before checking what came of it. Map rows are written from the top down,
 * so the last string is y = 0.
 */
using Cavebloom.Core.Content.Grasses.Bacillomyte;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.PricklyGrowth;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Content.Grasses.VileGrowth;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Grasses;

public class RootedAndTimedGrassTests
{
    /// <summary>
    /// The hold starts at 3 stacks and the same move is tried three times: two tries leave the
    /// creature at (1, 1), the third takes it to (2, 1), ends the status and kills the vines.
    /// </summary>
    [Fact]
    public void Hanging_vines_constrict_the_walker_below_for_two_struggles_and_die_when_it_breaks_free()
    {
        using var run = new TestRun("#####", ".....", ".....");
        run.AddPlayer(4, 0);
        var vines = new HangingVines(At(1, 2));
        var creature = new TestCreature(At(0, 1));
        run.floor.PutAll(vines, creature);
        // The vines sit in the wall at (1, 2) but catch walkers through a trigger one cell lower.
        // That trigger has to leave the floor with them, which the null check further down
        // confirms.
        Assert.Same(vines.triggerBelow, run.floor.triggers[1, 1]);

        StepTo(run, creature, At(1, 1));
        var hold = creature.statuses.FindOfType<ConstrictedStatus>()!;
        Assert.Equal(3, hold.stacks);
        Assert.Same(hold, vines.appliedStatus);

        StepTo(run, creature, At(2, 1));
        StepTo(run, creature, At(2, 1));
        Assert.Equal(At(1, 1), creature.pos);
        Assert.False(vines.IsDead);

        StepTo(run, creature, At(2, 1));
        Assert.Equal(At(2, 1), creature.pos);
        Assert.Empty(creature.statuses.list);
        Assert.True(vines.IsDead);
        Assert.Null(run.floor.triggers[1, 1]);
        Assert.IsType<ItemVineWhip>(run.floor.items[1, 1]!.item);
    }

    /// <summary>
    /// The reverse order of a captive breaking free: the vines die first and the hold must end
    /// because of it.
    /// </summary>
    [Fact]
    public void Vines_destroyed_from_their_wall_free_their_captive_and_drop_the_whip()
    {
        using var run = new TestRun("#####", ".....");
        var player = run.AddPlayer(3, 0);
        var vines = new HangingVines(At(1, 1));
        run.floor.Put(vines);
        Walk(run, player, At(2, 0), At(1, 0));
        Assert.True(player.statuses.Has<ConstrictedStatus>());

        vines.Kill(player);
        run.Drain();

        Assert.Empty(player.statuses.list);
        Assert.Null(vines.appliedStatus);
        // The end of a hold can kill the vines, and the death of the vines ends the hold. The
        // missing warning shows that this circle does not kill the vines twice.
        Assert.False(run.Logged(LogLevel.Warning, "already dead"));
        // The player stands below, so the whip lands on the nearest free cell.
        Assert.IsType<ItemVineWhip>(Assert.Single(run.floor.items).item);
    }

    /// <summary>
    /// The hold ends here by the captive's death and not by a struggle, so the vines must let go of
    /// the status and stay alive.
    /// </summary>
    [Fact]
    public void A_constricted_creature_that_dies_leaves_the_vines_hanging()
    {
        using var run = new TestRun("#####", ".....");
        run.AddPlayer(4, 0);
        var vines = new HangingVines(At(1, 1));
        var creature = new TestCreature(At(0, 0));
        run.floor.PutAll(vines, creature);
        StepTo(run, creature, At(1, 0));

        creature.TakeDamage(100, null);
        run.Drain();

        Assert.False(vines.IsDead);
        Assert.Null(vines.appliedStatus);
    }

    [Fact]
    public void A_tunnelroot_sends_the_walker_beside_its_partner_and_surprises_creatures()
    {
        using var run = new TestRun("......", "......");
        run.AddPlayer(5, 0);
        var near = new Tunnelroot(At(0, 0));
        var far = new Tunnelroot(At(4, 1));
        run.floor.PutAll(near, far);
        // One call in one direction is enough for the trip from near to far.
        near.PartnerWith(far);
        var creature = new TestCreature(At(1, 0));
        run.floor.Put(creature);

        Walk(run, creature, At(0, 0));

        // The walker must come out beside the partner and not on it, so both nearness and a
        // different cell are checked.
        Assert.True(creature.IsNextTo(far));
        Assert.NotEqual(far.pos, creature.pos);
        Assert.True(creature.statuses.Has<SurprisedStatus>());
    }

    [Fact]
    public void A_tunnelroot_whose_partner_is_covered_or_missing_leaves_the_walker_in_place()
    {
        using var run = new TestRun("......", "......");
        // The player stands on the far root at (4, 1), which is what makes that partner covered.
        run.AddPlayer(4, 1);
        var near = new Tunnelroot(At(0, 0));
        var far = new Tunnelroot(At(4, 1));
        var lonely = new Tunnelroot(At(2, 0));
        run.floor.PutAll(near, far, lonely);
        near.PartnerWith(far);
        var creature = new TestCreature(At(1, 0));
        run.floor.Put(creature);

        Walk(run, creature, At(0, 0));
        Assert.Equal(At(0, 0), creature.pos);

        Walk(run, creature, At(1, 0), At(2, 0));
        Assert.Equal(At(2, 0), creature.pos);
        Assert.True(run.Logged(LogLevel.Warning, "Unpartnered Tunnelroot!"));
    }

    [Fact]
    public void Removing_one_tunnelroot_removes_its_partner_at_the_next_drain()
    {
        using var run = new TestRun("......");
        var near = new Tunnelroot(At(0, 0));
        var far = new Tunnelroot(At(4, 0));
        run.floor.PutAll(near, far);
        near.PartnerWith(far);
        far.PartnerWith(near);
        Assert.True(run.Logged(LogLevel.Warning, "Partnering an already partnered Tunnelroot!"));

        // Only the killed root goes at once. The partner is still on the floor until Drain runs,
        // so code that looks at the grasses in between still finds it.
        near.Kill(null);
        Assert.Same(far, run.floor.grasses[4, 0]);
        run.Drain();

        Assert.Null(run.floor.grasses[4, 0]);
    }

    /// <summary>
    /// Both creatures start with 8 HP and take an attack of 2. The enemy loses 2 + 1 and ends at 5,
    /// the ally loses 2 and ends at 6.
    /// </summary>
    [Fact]
    public void Bacillomyte_makes_non_allies_standing_on_it_take_one_more_attack_damage()
    {
        using var run = new TestRun("....");
        var enemy = new TestCreature(At(0, 0));
        var ally = new TestCreature(At(1, 0), Faction.Ally);
        run.floor.PutAll(enemy, ally, new Bacillomyte(At(0, 0)), new Bacillomyte(At(1, 0)));

        enemy.TakeAttackDamage(2, null);
        ally.TakeAttackDamage(2, null);

        Assert.Equal(5, enemy.hp);
        Assert.Equal(6, ally.hp);
    }

    [Fact]
    public void A_prickly_growth_stabs_its_stander_for_three_one_turn_after_it_grows_and_is_gone()
    {
        using var run = new TestRun("....");
        run.AddPlayer(3, 0);
        // The clock is set before the growth is built and placed, because its first action is
        // timed from it: 5 + 1 = 6.
        run.model.time = 5;
        var growth = new PricklyGrowth(At(0, 0));
        var creature = new TestCreature(At(0, 0));
        run.floor.PutAll(growth, creature);
        Assert.Equal(6f, growth.timeNextAction);
        Assert.Equal(11f, growth.turnPriority);

        Assert.Equal(3f, growth.Step());

        Assert.Equal(5, creature.hp);
        Assert.True(growth.IsDead);
        Assert.DoesNotContain(growth, run.floor.steppableEntities);
    }

    [Fact]
    public void A_vile_growth_hurts_its_stander_on_each_of_twelve_steps_starting_at_once()
    {
        using var run = new TestRun("....");
        run.AddPlayer(3, 0);
        run.model.time = 2;
        var growth = new VileGrowth(At(0, 0));
        var creature = new TestCreature(At(0, 0));
        // The usual 8 HP would not outlast twelve points of damage. With 20 the creature lives
        // through all the steps and ends at 20 - 12 = 8.
        creature.hp = creature.baseMaxHp = 20;
        run.floor.PutAll(growth, creature);
        Assert.Equal(2f, growth.timeNextAction);

        var steps = 0;
        while (!growth.IsDead)
        {
            growth.Step();
            steps++;
        }

        Assert.Equal(12, steps);
        Assert.Equal(8, creature.hp);
    }

    [Fact]
    public void Grasses_never_move_and_their_pulse_is_harmless_after_a_reload()
    {
        using var run = new TestRun("....");
        var growth = new VileGrowth(At(1, 0));
        run.floor.Put(growth);
        growth.pos = At(2, 0);
        // The handler throws, so the test fails by itself if HandleDeserialized leaves old
        // subscribers attached when the pulse is raised.
        growth.OnNoteworthyAction += () => throw new InvalidOperationException("a view of the old run");

        growth.HandleDeserialized();
        growth.RaiseNoteworthyAction();

        Assert.Equal(At(1, 0), growth.pos);
    }
}
