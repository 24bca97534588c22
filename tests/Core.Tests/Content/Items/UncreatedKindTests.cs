/*
 * Puts a grass, an item or a status on a tiny text map, drives it by hand and checks the exact
 * positions, stacks and time costs that follow. In a map '#' is a wall and the last string is row
 * y = 0, so the first string is the highest row. At, StepTo, Wait and AttackOnce come from
 * FloraSteps, and the last three return the time the action cost. Each test builds its own TestRun
 * and disposes of it on leaving, and the class holds no fields, so a test can be read or changed
 * alone.
 */
using Cavebloom.Core.Content.Grasses.PushPlayerGrass;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Items;

/// <summary>Kinds that nothing in the game creates yet, with their rules all the same.</summary>
public class UncreatedKindTests
{
    /// <summary>
    /// The wall at x = 0 gives the push its direction, towards higher x. The creature at x = 2 has
    /// to go first, since it stands in the cell that the one on the grass is pushed into: 2 becomes
    /// 3, then 1 becomes 2. Moving them the other way round would find that cell taken.
    /// </summary>
    [Fact]
    public void The_push_grass_shoves_the_creature_beyond_it_then_the_one_on_it_away_from_the_wall_and_surprises_both()
    {
        using var run = new TestRun("#....");
        var grass = new PushPlayerGrass(At(1, 0)).PutOn(run);
        var beyond = run.Sturdy(2, 0);
        var onIt = run.Sturdy(1, 0);
        var pulses = 0;
        grass.OnNoteworthyAction += () => pulses++;
        Assert.Equal((0f, 11f), (grass.timeNextAction, grass.turnPriority));

        Assert.Equal(1f, grass.Step());

        Assert.Equal((At(3, 0), At(2, 0)), (beyond.pos, onIt.pos));
        Assert.True(beyond.statuses.Has<SurprisedStatus>());
        Assert.True(onIt.statuses.Has<SurprisedStatus>());
        // One pulse for each creature pushed, not one for the step as a whole.
        Assert.Equal(2, pulses);
    }

    /// <summary>
    /// In the first case the grass at x = 1 pushes right and the wall at x = 3 stops the creature
    /// at x = 2. In the second the wall is at y = 2, the grass at y = 1 pushes down, and the
    /// creature at y = 0 has no row below it. Surprise must not depend on the move succeeding.
    /// </summary>
    [Theory]
    [InlineData(new[] { "#..#" }, 1, 0, 2, 0)]
    [InlineData(new[] { "#", ".", "." }, 0, 1, 0, 0)]
    public void The_push_grass_surprises_a_creature_that_a_wall_or_the_floors_edge_keeps_in_place(string[] map, int gx, int gy, int cx, int cy)
    {
        using var run = new TestRun(map);
        var grass = new PushPlayerGrass(At(gx, gy)).PutOn(run);
        var stuck = run.Sturdy(cx, cy);

        grass.Step();

        Assert.Equal(At(cx, cy), stuck.pos);
        Assert.True(stuck.statuses.Has<SurprisedStatus>());
    }

    /// <summary>
    /// The player stands on the grass and a plain TestActor stands beyond it, so both places a push
    /// looks at are occupied by something it must leave alone, in position and in statuses.
    /// </summary>
    [Fact]
    public void The_push_grass_never_moves_the_player_or_bodies_that_are_not_creatures()
    {
        using var run = new TestRun("#...");
        var grass = new PushPlayerGrass(At(1, 0)).PutOn(run);
        var player = run.AddPlayer(1, 0);
        var actor = new TestActor(At(2, 0)).PutOn(run);

        grass.Step();

        Assert.Equal((At(1, 0), At(2, 0)), (player.pos, actor.pos));
        Assert.Empty(player.statuses.list);
        Assert.Empty(actor.statuses.list);
    }

    /// <summary>
    /// With the wall at y = 2, only the five cells at y = 1 are offered as targets. Three stacks
    /// give three ivies, one of them on the chosen cell and the others in the same row.
    /// </summary>
    [Fact]
    public void Irridine_transplants_one_ivy_per_stack_around_the_chosen_wall_side_cell_and_stays_at_zero()
    {
        using var run = new TestRun(
            "#####",
            ".....",
            ".....");
        var player = run.AddPlayer(2, 0);
        var irridine = player.Hold(new ItemIrridine(3));
        var chosen = run.floor.tiles[At(2, 1)]!;
        Assert.Equal("Transplant", irridine.TargettedActionName);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, irridine.Targets(player).Select(t => t.pos.x).Order());
        Assert.All(irridine.Targets(player), t => Assert.Equal(1, t.pos.y));

        irridine.PerformTargettedAction(player, chosen);

        var ivies = run.floor.grasses.OfType<VibrantIvy>().Select(i => i.pos).ToList();
        Assert.Equal(3, ivies.Count);
        Assert.Contains(At(2, 1), ivies);
        Assert.All(ivies, cell => Assert.True(cell.y == 1 && Math.Abs(cell.x - 2) <= 2));
        Assert.Equal(0, irridine.stacks);
        // The spent item stays in the inventory at zero stacks, unlike items that vanish with
        // their last one.
        Assert.True(player.Holds(irridine));
        Assert.Null(player.task);

        // A direct call with no stacks left must add no ivy, so the count remains three.
        irridine.Transplant(run.floor.tiles[At(0, 1)]!);
        Assert.Equal(3, run.floor.grasses.OfType<VibrantIvy>().Count());
    }

    /// <summary>
    /// The refusal has to come before anything is spent: both stacks are still there after the
    /// exception. Transplant is called directly, so the check belongs to it and not to the list of
    /// targets.
    /// </summary>
    [Fact]
    public void Irridine_refuses_a_cell_that_already_has_grass_and_plants_nothing()
    {
        using var run = new TestRun("###", "...");
        run.AddPlayer(0, 0);
        new TestGrass(At(1, 0)).PutOn(run);
        var irridine = new ItemIrridine(2);

        var refusal = Assert.Throws<CannotPerformActionException>(() => irridine.Transplant(run.floor.tiles[At(1, 0)]!));

        Assert.Equal("Plant on empty tile!", refusal.Message);
        Assert.Equal(2, irridine.stacks);
        Assert.Empty(run.floor.grasses.OfType<VibrantIvy>());
    }

    /// <summary>
    /// The wait and the attack come first, to show that they neither cost more nor use the slime
    /// up. The first step then costs 2 and removes it, and the second is back to 1.
    /// </summary>
    [Fact]
    public void Slime_doubles_the_next_move_once_and_leaves_waits_and_attacks_alone()
    {
        using var run = new TestRun("....", "....");
        var slimed = run.Sturdy(0, 0);
        var target = run.Sturdy(0, 1);
        slimed.statuses.Add(new SlimedStatus());
        Assert.Equal("Your next move is 2x slower!", slimed.statuses.list[0].Info());

        Assert.Equal(1f, Wait(run, slimed));
        Assert.Equal(1f, AttackOnce(run, slimed, target));
        Assert.Equal(2f, StepTo(run, slimed, At(1, 0)));
        Assert.Empty(slimed.statuses.list);
        Assert.Equal(1f, StepTo(run, slimed, At(2, 0)));
    }

    /// <summary>
    /// The two statuses do not merge, and their factors multiply: 1 x 2 x 2 = 4. That one move uses
    /// up both.
    /// </summary>
    [Fact]
    public void Two_slimes_lie_side_by_side_and_both_double_the_same_move()
    {
        using var run = new TestRun("...");
        var slimed = run.Sturdy(0, 0);
        slimed.statuses.Add(new SlimedStatus());
        slimed.statuses.Add(new SlimedStatus());
        Assert.Equal(2, slimed.statuses.list.Count);

        Assert.Equal(4f, StepTo(run, slimed, At(1, 0)));
        Assert.Empty(slimed.statuses.list);
    }

    /// <summary>
    /// The enemy at (4, 1) is there only to keep the floor from being cleared. Three stacks pay for
    /// three steps, so the fourth costs 1 and the status is gone by then.
    /// </summary>
    [Fact]
    public void Zen_makes_moves_free_while_enemies_are_left_a_stack_each()
    {
        using var run = new TestRun(".....", ".....");
        var player = run.AddPlayer(0, 0);
        run.Sturdy(4, 1);
        var zen = new ZenStatus(3);
        player.statuses.Add(zen);
        Assert.Equal("Your next 3 moves on a non-cleared Floor are Free Moves. Removed once you take or deal damage.", zen.Info());

        var costs = Enumerable.Range(1, 4).Select(x => StepTo(run, player, At(x, 0))).ToList();

        Assert.Equal(new[] { 0f, 0f, 0f, 1f }, costs);
        Assert.Empty(player.statuses.list);
    }

    /// <summary>
    /// An ally does not keep a floor uncleared, so the step costs 1 and no stack is spent.
    /// </summary>
    [Fact]
    public void Zen_on_a_cleared_floor_leaves_moves_at_their_cost_and_keeps_its_stacks()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        run.Sturdy(3, 0, Faction.Ally);
        var zen = new ZenStatus(3);
        player.statuses.Add(zen);

        Assert.Equal(1f, StepTo(run, player, At(1, 0)));
        Assert.Equal(3, zen.stacks);
        // Adding 5 to a status of 3 gives 5, not 8: the stacks are not summed.
        player.statuses.Add(new ZenStatus(5));
        Assert.Equal(5, zen.stacks);
    }

    /// <summary>
    /// Damage of zero to the player leaves Zen in place, while 1 removes it. For damage dealt the
    /// rule is stricter: the creature's single armour stack absorbs the attack of 1, its health
    /// stays at 50, and Zen still breaks. Each check is made after Drain.
    /// </summary>
    [Fact]
    public void Zen_breaks_on_any_hurt_and_on_any_attack_damage_dealt_even_none()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var creature = run.Sturdy(1, 0);
        creature.statuses.Add(new ArmoredStatus(1));
        player.statuses.Add(new ZenStatus(3));

        player.TakeDamage(0, null);
        run.Drain();
        Assert.True(player.statuses.Has<ZenStatus>());
        player.TakeDamage(1, null);
        run.Drain();
        Assert.False(player.statuses.Has<ZenStatus>());

        player.statuses.Add(new ZenStatus(3));
        player.Attack(creature, 1);
        run.Drain();
        Assert.Equal(50, creature.hp);
        Assert.False(player.statuses.Has<ZenStatus>());
    }
}
