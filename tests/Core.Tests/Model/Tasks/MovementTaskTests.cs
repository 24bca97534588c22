/*
 * Steps single actors through movement and attack tasks on tiny maps and checks where they end up
 * and which tasks remain. Most tests place actors with Walker, queue tasks with SetTasks and call
 * Step directly, without the turn manager. A one-turn WaitTask is often queued behind the task
 * under test: when that task is dropped before acting, the wait acts in the same step, and the
 * queue ends up empty. Map rows are given from the top, so the first string has the highest y.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Tasks;

public class MovementTaskTests
{
    private static TestActor Walker(TestRun run, int x, int y)
    {
        var actor = new TestActor(new Vector2Int(x, y));
        run.floor.Put(actor);
        return actor;
    }

    private static Vector2Int At(int x, int y) => new(x, y);

    private sealed class Striker(Vector2Int pos) : Actor(pos)
    {
        /// <summary>
        /// Fixed at 1, so lost hp counts the blows.
        /// </summary>
        public override (int min, int max) BaseAttackDamage() => (1, 1);
    }

    [Fact]
    public void A_walk_to_an_unreachable_cell_is_dropped_before_acting_and_the_next_task_acts_in_the_same_step()
    {
        // The wall at x 2 cuts the corridor, so there is no way to (3, 0).
        using var run = new TestRun("..#.");
        var walker = Walker(run, 0, 0);
        var wait = new WaitTask(walker, 1);
        walker.SetTasks(new MoveToTargetTask(walker, At(3, 0)), wait);

        walker.Step();

        Assert.Equal(At(0, 0), walker.pos);
        // The wait being used up proves that the step went on to the next task instead of ending
        // with the dropped walk.
        Assert.Equal(0, wait.Turns);
        Assert.Empty(walker.tasks);
    }

    [Fact]
    public void A_walk_takes_one_cell_per_step_and_is_dropped_right_after_reaching_the_target()
    {
        using var run = new TestRun("....");
        var walker = Walker(run, 0, 0);
        walker.SetTasks(new MoveToTargetTask(walker, At(3, 0)));

        var visited = new List<Vector2Int>();
        for (var step = 0; step < 3; step++)
        {
            walker.Step();
            visited.Add(walker.pos);
        }

        Assert.Equal(new[] { At(1, 0), At(2, 0), At(3, 0) }, visited);
        Assert.Empty(walker.tasks);
    }

    [Fact]
    public void A_refused_step_still_uses_up_its_cell_and_a_later_cell_out_of_reach_is_not_entered()
    {
        using var run = new TestRun("....");
        var walker = Walker(run, 0, 0);
        var walk = new MoveToTargetTask(walker, At(3, 0));
        walker.SetTasks(walk);
        // Placed after the walk is made, so the body stands on a way that is already planned.
        run.floor.Put(new TestActor(At(1, 0)));

        walker.Step();
        // The blocked cell (1, 0) is gone from the path though the walker never entered it. The
        // next step takes (2, 0), two cells away from the walker, and uses that up as well.
        Assert.Equal(new[] { At(2, 0), At(3, 0) }, walk.path);
        walker.Step();

        Assert.Equal(At(0, 0), walker.pos);
        Assert.Equal(new[] { At(3, 0) }, walk.path);
    }

    [Fact]
    public void The_callback_of_a_walk_runs_once_right_after_its_last_step()
    {
        using var run = new TestRun("...");
        var walker = Walker(run, 0, 0);
        var calls = new List<Vector2Int>();
        walker.SetTasks(new MoveToTargetThenPerformTask(walker, At(2, 0), () => calls.Add(walker.pos), run.floor));

        walker.Step();
        // The callback must wait for the arrival at (2, 0), not run on the way.
        Assert.Empty(calls);
        walker.Step();

        Assert.Equal(new[] { At(2, 0) }, calls);
        Assert.Empty(walker.tasks);
    }

    [Fact]
    public void The_way_next_to_a_cell_ends_beside_it_even_on_a_body_or_a_wall_and_is_empty_when_there_is_none()
    {
        using var run = new TestRun("....#", "#####");
        run.floor.Put(new TestActor(At(3, 1)));

        // The way leaves out the start cell and stops beside the target, so a body on the target
        // does not block it.
        Assert.Equal(new[] { At(1, 1), At(2, 1) }, MoveNextToTargetTask.FindBestAdjacentPath(At(0, 1), At(3, 1)));
        // The wall at (2, 0) touches (1, 1) diagonally, which is enough to count as beside it.
        Assert.Equal(new[] { At(1, 1) }, MoveNextToTargetTask.FindBestAdjacentPath(At(0, 1), At(2, 0)));
        // The only open cell beside the wall at (4, 1) is (3, 1), and a body stands there.
        Assert.Empty(MoveNextToTargetTask.FindBestAdjacentPath(At(0, 1), At(4, 1)));
        Assert.Empty(MoveNextToTargetTask.FindBestAdjacentPath(At(0, 1), At(0, 1)));
    }

    /// <summary>A corridor, the chaser at its left end; the chase is followed by a one-turn wait.</summary>
    [Theory]
    [InlineData(4, 0, 1, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(4, 2, 1, true)]
    [InlineData(3, 2, 0, false)]
    [InlineData(2, 2, 1, true)]
    public void A_chase_stops_its_cutoff_short_of_the_target_unless_the_way_is_shorter_than_the_cutoff(
        int targetX, int cutoff, int chaserXAfterStep, bool stillChasing)
    {
        using var run = new TestRun("......");
        var chaser = Walker(run, 0, 0);
        var target = Walker(run, targetX, 0);
        // The way ends beside the target and then loses its last cutoff cells, unless it has fewer
        // than that. Target 4 with cutoff 2 turns [1, 2, 3] into [1]; target 3 turns [1, 2] into
        // nothing, so the chase is dropped; target 2 has only [1], which is kept whole.
        var chase = new ChaseTargetTask(chaser, target, cutoff);
        chaser.SetTasks(chase, new WaitTask(chaser, 1));

        chaser.Step();

        Assert.Equal(At(chaserXAfterStep, 0), chaser.pos);
        Assert.Equal(stillChasing, chaser.tasks.Contains(chase));
    }

    [Fact]
    public void A_chase_plans_anew_before_every_step()
    {
        using var run = new TestRun("......");
        var chaser = Walker(run, 2, 0);
        var target = Walker(run, 5, 0);
        chaser.SetTasks(new ChaseTargetTask(chaser, target, 0));

        chaser.Step();
        Assert.Equal(At(3, 0), chaser.pos);
        // The target jumps to the other side of the chaser; following the old way would lead to
        // (4, 0).
        target.pos = At(0, 0);
        chaser.Step();

        Assert.Equal(At(2, 0), chaser.pos);
    }

    [Fact]
    public void A_chase_planned_again_over_a_shorter_way_keeps_no_cell_of_the_longer_one()
    {
        using var run = new TestRun("........");
        var chaser = Walker(run, 0, 0);
        var target = Walker(run, 7, 0);
        var chase = new ChaseTargetTask(chaser, target, 0);
        chaser.SetTasks(chase, new WaitTask(chaser, 1));

        chaser.Step();
        // The chaser stands at 1 and the target at 7, so the rest of the way is 2 to 6.
        Assert.Equal([At(2, 0), At(3, 0), At(4, 0), At(5, 0), At(6, 0)], chase.path);
        target.pos = At(4, 0);
        chaser.Step();

        Assert.Equal(At(2, 0), chaser.pos);
        // The new way from 1 to the target at 4 is [2, 3], and the step has used 2. Any of 4, 5 or
        // 6 here would be left over from the first plan.
        Assert.Equal([At(3, 0)], chase.path);
    }

    [Fact]
    public void A_chase_started_in_a_step_plans_its_way_in_that_step_and_walks_it()
    {
        using var run = new TestRun("......");
        var chaser = Walker(run, 0, 0);
        var target = Walker(run, 4, 0);
        var chase = ChaseTargetTask.StartedInStep(chaser, target, 1);
        // The path stays empty until the chaser steps. A cutoff of 1 then shortens [1, 2, 3] to
        // [1, 2], and the step uses the first cell.
        Assert.Empty(chase.path);
        chaser.SetTasks(chase, new WaitTask(chaser, 1));

        chaser.Step();

        Assert.Equal(At(1, 0), chaser.pos);
        Assert.Equal([At(2, 0)], chase.path);
    }

    /// <summary>
    /// StartedInStep may hand back the chase that was just dropped instead of a new object. It does
    /// so only if prey, cutoff, name and the prey's position are unchanged.
    /// </summary>
    [Theory]
    [InlineData("same", true)]
    [InlineData("other cutoff", false)]
    [InlineData("other prey", false)]
    [InlineData("prey moved", false)]
    [InlineData("renamed", false)]
    public void A_chase_dropped_at_once_is_taken_up_again_only_once_and_only_as_the_chase_a_new_one_would_be(string change, bool takenUp)
    {
        using var run = new TestRun("..#...");
        var chaser = Walker(run, 0, 0);
        var prey = Walker(run, 4, 0);
        var other = Walker(run, 5, 0);
        var dropped = ChaseTargetTask.StartedInStep(chaser, prey, 0);
        if (change == "renamed")
        {
            dropped.Named("Stalk");
        }
        chaser.SetTasks(dropped);
        // The way is walled off: the chase is dropped before acting, and nothing is left to do.
        Assert.Throws<NoActionException>(() => chaser.Step());
        if (change == "prey moved")
        {
            prey.pos = At(3, 0);
        }

        var started = ChaseTargetTask.StartedInStep(chaser, change == "other prey" ? other : prey, change == "other cutoff" ? 1 : 0);

        Assert.Equal(takenUp, ReferenceEquals(dropped, started));
        // A second request must not return the same object again, even when the first one did.
        Assert.NotSame(started, ChaseTargetTask.StartedInStep(chaser, prey, 0));
    }

    [Fact]
    public void A_planned_blow_or_random_step_taken_up_again_acts_again_and_a_blow_at_another_target_is_new()
    {
        // The corridor has two open cells, so each random step below has just one cell to go to.
        using var run = new TestRun("###", "#..", "###");
        var hunter = new Striker(At(1, 1));
        run.floor.Put(hunter);
        var prey = Walker(run, 2, 1);
        var blow = AttackTask.Planned(hunter, prey);
        hunter.SetTasks(blow);
        hunter.Step();
        Assert.Same(blow, AttackTask.Planned(hunter, prey));
        hunter.SetTasks(blow);
        hunter.Step();
        // Two blows of 1 have landed, so the reused task did act a second time.
        Assert.Equal(6, prey.hp);
        Assert.NotSame(blow, AttackTask.Planned(hunter, hunter));

        run.floor.Remove(prey);
        var step = MoveRandomlyTask.Planned(hunter);
        hunter.SetTasks(step);
        hunter.Step();
        Assert.Equal(At(2, 1), hunter.pos);
        Assert.Same(step, MoveRandomlyTask.Planned(hunter));
        hunter.SetTasks(step);
        hunter.Step();
        Assert.Equal(At(1, 1), hunter.pos);
    }

    [Fact]
    public void A_chase_of_a_camouflaged_player_ends_at_the_chasers_next_step()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(4, 0);
        var chaser = Walker(run, 0, 0);
        var chase = new ChaseTargetTask(chaser, player, 0);
        chaser.SetTasks(chase, new WaitTask(chaser, 1));
        // Added after the chase is made, so it is the check at the next step that ends the chase,
        // not the constructor.
        player.nonserializedModifiers.Add(new Camouflage());

        chaser.Step();

        Assert.Equal(At(0, 0), chaser.pos);
        Assert.Empty(chaser.tasks);
    }

    [Fact]
    public void A_dynamic_chase_follows_whichever_body_the_decider_names_and_ends_when_it_names_none()
    {
        using var run = new TestRun(".......");
        var chaser = Walker(run, 3, 0);
        var left = Walker(run, 0, 0);
        var right = Walker(run, 6, 0);
        Body? named = right;
        // The lambda captures the variable, so assigning named below changes what the decider
        // returns at the next step.
        chaser.SetTasks(new ChaseDynamicTargetTask(chaser, () => named), new WaitTask(chaser, 1));

        chaser.Step();
        Assert.Equal(At(4, 0), chaser.pos);
        named = left;
        chaser.Step();
        Assert.Equal(At(3, 0), chaser.pos);
        named = null;
        chaser.Step();

        Assert.Equal(At(3, 0), chaser.pos);
        Assert.Empty(chaser.tasks);
        // The decider is asked on construction too, and naming no body there is refused.
        Assert.Throws<ArgumentException>(() => new ChaseDynamicTargetTask(chaser, () => null));
    }

    [Fact]
    public void A_surprised_flight_of_three_turns_waits_once_then_steps_away_three_times()
    {
        using var run = new TestRun("........");
        var runner = Walker(run, 2, 0);
        // The surprise turn comes on top of the three, so the flight takes four steps: one on the
        // spot, then 3, 4 and 5.
        var flight = new RunAwayTask(runner, At(0, 0), 3, hasSurpriseTurn: true);
        runner.SetTasks(flight);

        var cells = new List<Vector2Int>();
        while (runner.tasks.Count > 0)
        {
            runner.Step();
            cells.Add(runner.pos);
        }

        Assert.Equal(new[] { At(2, 0), At(3, 0), At(4, 0), At(5, 0) }, cells);
        Assert.Equal(0, flight.turnsRemaining);
    }

    /// <summary>
    /// In the second case (2, 0) and (2, 2) are equally far from (0, 1), both farther than (2, 1),
    /// and the later cell wins. The letter A marks the start for the reader only.
    /// </summary>
    public static TheoryData<string, string[], Vector2Int, Vector2Int, Vector2Int> Flights => new()
    {
        { "the only free cell, though nearer the fear point", new[] { "####", "..A#", "####" }, At(2, 1), At(0, 1), At(1, 1) },
        { "the later of two equally far cells", new[] { "...", "...", "..." }, At(1, 1), At(0, 1), At(2, 2) },
        { "diagonally away from the fear point", new[] { "...", "...", "..." }, At(1, 1), At(2, 2), At(0, 0) },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_flight_step_goes_to_the_free_cell_farthest_from_the_fear_point(
        string situation, string[] map, Vector2Int start, Vector2Int fearPoint, Vector2Int expected)
    {
        // The A is turned into a plain floor cell before the map is built.
        using var run = new TestRun(map.Select(row => row.Replace('A', '.')).ToArray());
        var runner = Walker(run, start.x, start.y);
        runner.SetTasks(new RunAwayTask(runner, fearPoint, 1, hasSurpriseTurn: false));

        runner.Step();

        Assert.True(expected == runner.pos, $"{situation}: expected {expected}, went to {runner.pos}");
    }

    [Fact]
    public void With_every_neighbour_taken_a_flight_step_and_a_random_step_are_waits()
    {
        // The corners are walls, so bodies on the four straight neighbours leave no free cell.
        using var run = new TestRun("#.#", "...", "#.#");
        var boxedIn = Walker(run, 1, 1);
        foreach (var cell in new[] { At(1, 0), At(0, 1), At(2, 1), At(1, 2) })
        {
            run.floor.Put(new TestActor(cell));
        }
        var flight = new RunAwayTask(boxedIn, At(0, 0), 2, hasSurpriseTurn: false);

        var fled = flight.GetNextAction();
        var wandered = MoveRandomlyTask.GetRandomMove(boxedIn);

        Assert.IsType<WaitBaseAction>(fled);
        // A turn of flight is spent even when it could only be a wait.
        Assert.Equal(1, flight.turnsRemaining);
        Assert.IsType<WaitBaseAction>(wandered);
        Assert.Equal(ActionType.WAIT, wandered.Type);
    }

    [Fact]
    public void A_random_step_picks_one_of_the_free_neighbours_with_one_draw_of_the_shared_stream()
    {
        using var run = new TestRun("#..", "...", "..#");
        var wanderer = Walker(run, 1, 1);
        run.floor.Put(new TestActor(At(2, 1)));
        // Free cells of the 3x3 block in block order (x outer, y inner).
        var free = new[] { At(0, 0), At(0, 1), At(1, 0), At(1, 2), At(2, 2) };
        var expected = new List<Vector2Int>();
        MyRandom.SetSeed(42);
        for (var i = 0; i < 20; i++)
        {
            // Repeats the expected draw by hand: one Range over the number of free cells. A second
            // draw per step, or another order of the cells, would shift the sequence.
            expected.Add(free[MyRandom.Range(0, free.Length)]);
        }

        MyRandom.SetSeed(42);
        // GetRandomMove only builds the action and the walker stays at (1, 1), so the free cells
        // are the same for all 20 picks.
        var picked = Enumerable.Range(0, 20).Select(_ => ((MoveBaseAction)MoveRandomlyTask.GetRandomMove(wanderer)).pos).ToList();

        Assert.Equal(expected, picked);
        Assert.True(picked.Distinct().Count() > 2);
    }

    /// <summary>
    /// Has no members of its own: its presence among the player's modifiers is what counts.
    /// </summary>
    private sealed class Camouflage : IPlayerCamouflage;
}
