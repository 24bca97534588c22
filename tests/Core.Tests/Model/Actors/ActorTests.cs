/*
 * Checks how actors work through their tasks, sleep, attack and pay for actions. The tests set up
 * a one-row floor and either queue tasks and call Step, or call an attack or action directly.
 * Nested helper types make results exact: one deals fixed damage, one logs when its task acts and
 * ends, and one changes its own move cost. Health checks rely on a TestActor starting with 8
 * points.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Actors;

public class ActorTests
{
    /// <summary>
    /// Minimum and maximum are the same, so the damage does not depend on the random stream.
    /// </summary>
    private sealed class Hitter : Actor
    {
        public Hitter(Vector2Int pos, int damage) : base(pos) { this.damage = damage; }
        private readonly int damage;
        public override (int min, int max) BaseAttackDamage() => (damage, damage);
    }

    /// <summary>
    /// Writes to a list that several tasks can share, which shows the order of acting and ending
    /// across them.
    /// </summary>
    private sealed class OneShot : DoOnceTask
    {
        public OneShot(Actor actor, List<string> log) : base(actor) { this.log = log; }
        private readonly List<string> log;
        protected override BaseAction GetNextActionImpl() => new GenericBaseAction(actor, () => log.Add("acted"));
        public override void Ended() => log.Add("ended");
    }

    /// <summary>
    /// The actor is its own cost modifier. Modify writes into the table it receives and returns it,
    /// so the caller must not hand it the static default table.
    /// </summary>
    private sealed class SlowMover : Actor, IActionCostModifier
    {
        public SlowMover(Vector2Int pos) : base(pos) { }
        public ActionCosts Modify(ActionCosts input)
        {
            input[ActionType.MOVE] = 2.5f;
            return input;
        }
    }

    [Fact]
    public void A_finished_task_ends_before_acting_and_the_next_one_acts_in_the_same_step()
    {
        using var run = new TestRun("...");
        var log = new List<string>();
        var actor = new TestActor(Vector2Int.zero);
        run.floor.Put(actor);
        // Marked as done from the start, so the step finds a finished task at the head of the
        // queue.
        var done = new OneShot(actor, log) { hasDoneOnce = true };
        var next = new OneShot(actor, log);
        var reported = new List<ActorTask?>();
        actor.SetTasks(done, next);
        // Subscribed after SetTasks, so only the changes made during the step are reported.
        actor.OnSetTask += reported.Add;

        actor.Step();

        // The first \"ended\" is the finished task, which never acts. The next task then acts and
        // ends within the same step, leaving the queue empty, hence the null reported last.
        Assert.Equal(new[] { "ended", "acted", "ended" }, log);
        Assert.Equal(new ActorTask?[] { next, null }, reported);
    }

    [Fact]
    public void A_wait_of_zero_turns_is_dropped_and_one_of_three_turns_waits_three_times()
    {
        using var run = new TestRun("...");
        var actor = new TestActor(Vector2Int.zero);
        run.floor.Put(actor);
        actor.SetTasks(new WaitTask(actor, 0), new WaitTask(actor, 3));
        var steps = 0;
        while (actor.task != null)
        {
            actor.Step();
            steps++;
        }
        // Three and not four: the wait of zero turns is dropped within the first step, which
        // already counts towards the second wait.
        Assert.Equal(3, steps);
        // With no task left a step has no action to take, and it throws instead of passing the
        // turn.
        Assert.Throws<NoActionException>(() => actor.Step());
    }

    [Fact]
    public void A_planned_wait_waits_its_full_turns_each_time_and_is_never_queued_twice()
    {
        using var run = new TestRun("...");
        var actor = new TestActor(Vector2Int.zero);
        run.floor.Put(actor);
        actor.SetTasks(actor.PlannedWait(1));
        actor.Step();
        Assert.Null(actor.task);

        // Planned again once waited, it waits its turns again.
        actor.SetTasks(actor.PlannedWait(2));
        actor.Step();
        // One of the two turns has been waited, so the task is still queued with one to go.
        Assert.NotNull(actor.task);

        // Planned while the one kept is still queued, it is another wait, and both are waited.
        var queued = actor.task!;
        actor.InsertTasks(actor.PlannedWait(1));
        // InsertTasks puts the new wait in front, so the current task is now a different object
        // from the one queued before.
        Assert.NotSame(queued, actor.task);
        var steps = 0;
        while (actor.task != null)
        {
            actor.Step();
            steps++;
        }
        // One turn for the inserted wait and one left over from the earlier wait of two. Had the
        // same object been queued twice, the turns would not add up this way.
        Assert.Equal(2, steps);
    }

    [Fact]
    public void A_sleeper_hit_for_three_takes_six_and_wakes_surprised()
    {
        using var run = new TestRun("...");
        var attacker = new Hitter(new Vector2Int(0, 0), 3);
        var sleeper = new TestActor(new Vector2Int(1, 0));
        run.floor.PutAll(attacker, sleeper);
        sleeper.task = new SleepTask(sleeper);
        attacker.Attack(sleeper);
        // The hit of 3 is doubled to 6 for a sleeper, which takes 8 points down to 2.
        Assert.Equal(2, sleeper.hp);
        Assert.Null(sleeper.task);
        Assert.True(sleeper.statuses.Has<SurprisedStatus>());
    }

    [Fact]
    public void A_sleeper_with_a_turn_limit_of_two_wakes_on_its_second_step_and_rouses_light_sleepers()
    {
        using var run = new TestRun("...");
        var sleeper = new TestActor(new Vector2Int(0, 0));
        var light = new TestActor(new Vector2Int(1, 0));
        var deep = new TestActor(new Vector2Int(2, 0));
        run.floor.PutAll(sleeper, light, deep);
        sleeper.task = new SleepTask(sleeper, 2);
        // Kept in a variable so that its wake flag can be read after the other sleeper wakes.
        var lightSleep = new SleepTask(light);
        light.task = lightSleep;
        deep.task = new SleepTask(deep, null, isDeepSleep: true);

        sleeper.Step();
        // The first step uses up one of the two turns and must not wake the sleeper.
        Assert.NotNull(sleeper.task);
        sleeper.Step();

        Assert.Null(sleeper.task);
        Assert.True(sleeper.statuses.Has<SurprisedStatus>());
        // The light sleeper is only flagged here; it has not taken a step of its own in which to
        // wake.
        Assert.True(lightSleep.wakeUpNextTurn);
    }

    [Fact]
    public void Ezra_takes_no_damage_and_keeps_sleeping()
    {
        using var run = new TestRun("...");
        var attacker = new Hitter(new Vector2Int(0, 0), 5);
        var ezra = new Ezra(new Vector2Int(1, 0));
        run.floor.PutAll(attacker, ezra);
        attacker.Attack(ezra);
        Assert.Equal(24, ezra.hp);
        // The test assigns no task, so the sleep comes with Ezra, and unlike a TestActor's it
        // survives the attack.
        Assert.IsType<SleepTask>(ezra.task);
    }

    [Fact]
    public void A_ground_attack_hits_the_body_there_or_else_kills_the_grass()
    {
        using var run = new TestRun("...");
        var attacker = new Hitter(new Vector2Int(1, 0), 2);
        var target = new TestActor(new Vector2Int(0, 0));
        var underTarget = new TestGrass(new Vector2Int(0, 0));
        var lone = new TestGrass(new Vector2Int(2, 0));
        run.floor.PutAll(attacker, target, underTarget, lone);

        // This cell holds both a body and grass. The body takes the hit, 8 - 2 = 6, and shields
        // the grass, while the grass alone in its cell dies with the attacker as the source.
        attacker.AttackGround(new Vector2Int(0, 0));
        attacker.AttackGround(new Vector2Int(2, 0));

        Assert.Equal(6, target.hp);
        Assert.False(underTarget.IsDead);
        Assert.Equal(new[] { "death by Hitter" }, lone.events);
    }

    [Fact]
    public void Attacks_refuse_dead_or_distant_targets_with_the_players_message()
    {
        using var run = new TestRun("....");
        var attacker = new Hitter(new Vector2Int(0, 0), 2);
        var far = new TestActor(new Vector2Int(3, 0));
        run.floor.PutAll(attacker, far);
        // Going through the action brings in the check on distance, which fails at three cells.
        var reach = Assert.Throws<CannotPerformActionException>(() => new AttackBaseAction(attacker, far).Perform());
        Assert.Equal("Cannot reach target!", reach.Message);
        far.KillSelf();
        // The same target, now dead, is attacked directly, and the message is about its death and
        // not the distance.
        var dead = Assert.Throws<CannotPerformActionException>(() => attacker.Attack(far));
        Assert.Equal("Cannot attack dead target.", dead.Message);
    }

    [Fact]
    public void Costs_come_from_the_modified_table_and_a_wait_of_type_move_costs_a_move()
    {
        using var run = new TestRun("...");
        var mover = new SlowMover(new Vector2Int(0, 0));
        run.floor.Put(mover);
        // The cost follows the action's type, not its class: a wait of type MOVE pays the modified
        // 2.5, and a plain wait pays 1.
        Assert.Equal(2.5f, mover.GetActionCost(new WaitBaseAction(mover, ActionType.MOVE)));
        Assert.Equal(1f, mover.GetActionCost(new WaitBaseAction(mover)));
        // The modifier must have worked on a copy, or every other actor would pay 2.5 for a move
        // as well.
        Assert.Equal(1f, Actor.StaticActionCosts[ActionType.MOVE]);
    }

    [Fact]
    public void A_move_two_cells_away_does_nothing_and_a_swap_with_a_departed_target_does_nothing()
    {
        using var run = new TestRun("....");
        var actor = new TestActor(new Vector2Int(0, 0));
        var other = new TestActor(new Vector2Int(1, 0));
        run.floor.PutAll(actor, other);
        // Too long a move is ignored without an exception, so the position is the only thing to
        // check.
        new MoveBaseAction(actor, new Vector2Int(2, 0)).Perform();
        Assert.Equal(new Vector2Int(0, 0), actor.pos);

        var swap = new SwapPositionsTask(actor, other);
        // The target leaves after the task is created, so the swap has to look at where it stands
        // when the step runs.
        other.pos = new Vector2Int(2, 0);
        actor.task = swap;
        // The failed swap still uses up a full turn.
        Assert.Equal(1f, actor.Step());
        Assert.Equal(new Vector2Int(0, 0), actor.pos);
    }

    [Fact]
    public void A_generic_task_is_named_after_its_callback()
    {
        using var run = new TestRun("...");
        var actor = new TestActor(Vector2Int.zero);
        // The callback's method name is split at its capitals. Other tasks take their class name
        // without the Task ending, so SwapPositionsTask becomes \"Swap Positions\".
        Assert.Equal("Do Something Useful", new GenericTask(actor, DoSomethingUseful).Name);
        Assert.Equal("Swap Positions", new SwapPositionsTask(actor, actor).Name);
        Assert.Equal("Wait", new WaitTask(actor, 1).Name);
    }

    /// <summary>
    /// Empty because only its name is used; renaming it changes the expected text.
    /// </summary>
    private static void DoSomethingUseful() { }
}
