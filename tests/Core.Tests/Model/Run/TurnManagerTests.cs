/*
 * Pins down how the turn manager picks the next actor, how long it waits between turns and what
 * ends StepUntilPlayerChoice. Tests build a one-row floor, set timeNextAction, tasks or the onStep
 * of a Scripted creature, and then either ask FindActiveEntity directly or run the routine to its
 * end with RunToChoice. Results are read from the list of waits, the creature's log, the clock and
 * the manager's events. Entities start due at time 0, so a test that needs the creature to go
 * first moves the player to 1.
 */
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Run;

public class TurnManagerTests
{
    /// <summary>An actor that records when it acted and does what it is told each step.</summary>
    private sealed class Scripted : Actor
    {
        public Scripted(Vector2Int pos, List<string> log, string name) : base(pos)
        {
            this.log = log;
            this.name = name;
            faction = Faction.Neutral;
        }

        private readonly List<string> log;
        private readonly string name;
        /// <summary>
        /// The returned number is the time until the creature's next turn, 1 when nothing is set. A
        /// throw leaves Step and reaches the turn manager, which is how the failure tests work.
        /// </summary>
        public Func<float>? onStep;

        public override float Step()
        {
            // Logged before onStep runs, so a step that throws is recorded too.
            log.Add(name + "@" + GameModel.main!.time);
            return onStep?.Invoke() ?? 1f;
        }
    }

    /// <summary>Goes before the player while it waits, after it otherwise, as kinds that take their priority from their task.</summary>
    private sealed class EagerWhileWaiting : Actor
    {
        public EagerWhileWaiting(Vector2Int pos) : base(pos) { }

        /// <summary>
        /// The lower number goes first, and the player's priority lies between these two.
        /// </summary>
        public override float turnPriority => task is WaitTask ? 5 : 60;
    }

    /// <summary>
    /// ToList drives the lazy routine to its end; without it no turn would be taken.
    /// </summary>
    private static List<StepWait> RunToChoice(GameModel model) => model.StepUntilPlayerChoice().ToList();

    /// <summary>The player at the start of a four-cell row and one scripted creature at its end.</summary>
    private static (Player player, Scripted creature, List<string> log) PlayerAndCreature(TestRun run, string name)
    {
        var log = new List<string>();
        var player = run.AddPlayer(0, 0);
        var creature = new Scripted(new Vector2Int(3, 0), log, name);
        run.floor.Put(creature);
        return (player, creature, log);
    }

    [Fact]
    public void The_earliest_acts_first_then_the_lower_priority_then_the_later_in_sequence()
    {
        using var run = new TestRun(".....");
        var log = new List<string>();
        var player = run.AddPlayer(0, 0);
        var first = new Scripted(new Vector2Int(1, 0), log, "first");
        var second = new Scripted(new Vector2Int(2, 0), log, "second");
        run.floor.PutAll(first, second);

        Assert.Same(player, run.model.turnManager.FindActiveEntity());
        // At time 0 the player wins by priority. Once it is due at 1, the two creatures tie on
        // time and priority, and the one put on the floor later goes first.
        player.timeNextAction = 1;
        Assert.Same(second, run.model.turnManager.FindActiveEntity());
        second.timeNextAction = 0.5f;
        first.timeNextAction = 0.5f;
        Assert.Same(second, run.model.turnManager.FindActiveEntity());
        // Being earlier outweighs the place in the sequence: 0.25 beats 0.5.
        first.timeNextAction = 0.25f;
        Assert.Same(first, run.model.turnManager.FindActiveEntity());
    }

    [Fact]
    public void A_one_step_task_runs_without_waiting_and_later_creatures_wait_in_proportion_to_time()
    {
        using var run = new TestRun("....");
        var (player, creature, log) = PlayerAndCreature(run, "creature");
        creature.timeNextAction = 0.5f;
        player.task = new WaitTask(player, 1);

        var waits = RunToChoice(run.model);

        Assert.True(waits[0].isFrame);
        // The player rests at 0 without a wait; the creature due 0.5 later waits 0.1 s and pauses
        // after acting; the player's next turn at 1.0 waits 0.1 s and ends the routine.
        Assert.Equal(new[] { "creature@0.5" }, log);
        // A full time unit is worth 0.2 s, so each gap of 0.5 gives 0.1 s. Rounding removes float
        // noise from the differences.
        Assert.Equal(new[] { 0.1f, 0.02f, 0.1f }, waits.Skip(1).Select(w => MathF.Round(w.seconds, 4)));
        Assert.Equal(1f, run.model.time);
        Assert.Null(player.task);
    }

    [Fact]
    public void A_long_rest_skips_the_waits_before_the_players_own_turns_only()
    {
        using var run = new TestRun("....");
        var (player, creature, log) = PlayerAndCreature(run, "creature");
        creature.timeNextAction = 0.5f;
        // After its turn at 0.5 the creature is next due at 10.5, past the end of the rest at 5,
        // so it acts just once.
        creature.onStep = () => 10f;
        player.task = new WaitTask(player, 5);

        // The first wait is the frame, skipped here. The rest reads: creature at 0.5 (0.1, 0.02),
        // player at 1 with no wait (0.02), player at 2, 3 and 4 (0.2, 0.02 each), and the choice
        // at 5 (0.2).
        var waits = RunToChoice(run.model).Skip(1).Select(w => MathF.Round(w.seconds, 4));

        // The creature's turn is waited for; of the player's own turns only the one with 4 turns left is not.
        // Every visible actor's step after the first pass is followed by the short pause.
        Assert.Equal(new[] { 0.1f, 0.02f, 0.02f, 0.2f, 0.02f, 0.2f, 0.02f, 0.2f, 0.02f, 0.2f }, waits);
        Assert.Equal(5f, run.model.time);
    }

    [Fact]
    public void A_refused_creature_loses_one_time_unit_and_a_refused_player_ends_the_routine()
    {
        using var run = new TestRun("....");
        var (player, creature, log) = PlayerAndCreature(run, "creature");
        creature.onStep = () => throw new CannotPerformActionException("no");
        // The creature is refused at 0 and moves to 1, where it ties with the player. The player
        // goes first by priority and its refusal ends the routine, so the creature is not charged
        // a second time.
        player.timeNextAction = 1;
        CannotPerformActionException? refused = null;
        var choices = 0;
        run.model.turnManager.OnPlayerCannotPerform += e => refused = e;
        run.model.turnManager.OnPlayersChoice += () => choices++;

        // The creature stands three cells away, out of reach of a blow.
        player.task = new AttackTask(player, creature);
        RunToChoice(run.model);

        Assert.Equal(1f, creature.timeNextAction);
        Assert.Equal("Cannot reach target!", refused?.Message);
        Assert.Equal(1, choices);
    }

    [Fact]
    public void A_walk_the_player_cannot_begin_ends_the_routine_before_anything_acts_or_time_passes()
    {
        using var run = new TestRun("....");
        var (player, _, log) = PlayerAndCreature(run, "creature");
        var choices = 0;
        run.model.turnManager.OnPlayersChoice += () => choices++;

        // The target is the player's own cell, so there is no way to walk. The creature is due at
        // 0 as well, and the empty log shows it was not given its turn.
        player.task = new MoveToTargetTask(player, player.pos);
        RunToChoice(run.model);

        Assert.Null(player.task);
        Assert.Equal(0f, player.timeNextAction);
        Assert.Equal(0f, run.model.time);
        Assert.Empty(log);
        Assert.Equal(1, choices);
    }

    [Fact]
    public void An_unexpected_exception_is_logged_kept_and_still_ends_in_the_players_choice()
    {
        using var run = new TestRun("....");
        var (player, creature, log) = PlayerAndCreature(run, "creature");
        // Unlike CannotPerformActionException, this type is not an ordinary refusal: it is stored
        // in latestException and logged as an error.
        creature.onStep = () => throw new InvalidOperationException("broken creature");
        player.timeNextAction = 1;
        var choices = 0;
        run.model.turnManager.OnPlayersChoice += () => choices++;

        RunToChoice(run.model);

        Assert.Equal("broken creature", run.model.turnManager.latestException?.Message);
        Assert.True(run.Logged(LogLevel.Error, "broken creature"));
        Assert.Equal(1, choices);
    }

    [Fact]
    public void A_player_who_dies_where_nothing_else_can_act_ends_the_routine_quietly()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        run.floor.Put(new Brambles(new Vector2Int(1, 0)));
        player.hp = 1;
        var earlier = new InvalidOperationException("an earlier failure");
        // An exception put there beforehand shows that the routine neither records a new one nor
        // clears the old one.
        run.model.turnManager.latestException = earlier;
        var choices = 0;
        run.model.turnManager.OnPlayersChoice += () => choices++;

        // With 1 hp the player does not survive stepping into the brambles, and no other actor is
        // on the floor to take a turn.
        player.task = new FollowPathTask(player, new Vector2Int(1, 0), [new Vector2Int(1, 0)]);
        RunToChoice(run.model);

        Assert.True(player.IsDead);
        Assert.Same(earlier, run.model.turnManager.latestException);
        Assert.DoesNotContain(run.logLines, line => line.level == LogLevel.Error);
        Assert.Equal(1, choices);
    }

    [Fact]
    public void The_routine_stops_after_a_thousand_passes_without_the_player()
    {
        using var run = new TestRun("....");
        var (player, stuck, log) = PlayerAndCreature(run, "stuck");
        // A step that costs no time leaves the creature due at 0 for good, so the player's turn at
        // 1 never comes and only the pass limit can end the routine.
        stuck.onStep = () => 0f;
        player.timeNextAction = 1;

        RunToChoice(run.model);

        Assert.True(run.Logged(LogLevel.Information, "Stopping step because it's been 1000 turns since player had a turn"));
        // One more than the number in the message: the creature still acts once beyond the
        // thousand.
        Assert.Equal(1001, log.Count);
    }

    [Fact]
    public void A_timed_event_fires_when_the_clock_passes_it_and_one_owned_off_the_floor_is_dropped()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var fired = new List<string>();
        var onFloor = new Stump(new Vector2Int(1, 0));
        var offFloor = new Stump(new Vector2Int(2, 0));
        run.floor.Put(onFloor);
        onFloor.AddTimedEvent(0.5f, () => fired.Add("on floor"));
        // This stump is never put on the floor. Its event leaves both the model's queue and its
        // own list without the callback running.
        offFloor.AddTimedEvent(0.5f, () => fired.Add("off floor"));
        onFloor.AddTimedEvent(0.5f, () => fired.Add("second"));
        player.task = new WaitTask(player, 1);

        RunToChoice(run.model);

        // Events due at the same time fire in the order they were added.
        Assert.Equal(new[] { "on floor", "second" }, fired);
        Assert.Equal(0, run.model.timedEvents.Count);
        Assert.Empty(offFloor.timedEvents);
    }

    [Fact]
    public void A_priority_that_follows_the_task_counts_as_soon_as_the_task_changes()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        var eager = new EagerWhileWaiting(new Vector2Int(2, 0));
        run.floor.Put(eager);
        // With the times tied, priority alone decides. Only the task changes below, so a priority
        // remembered from an earlier lookup would give the wrong entity.
        player.timeNextAction = eager.timeNextAction;

        Assert.Same(player, run.model.turnManager.FindActiveEntity());
        eager.task = new WaitTask(eager, 1);
        Assert.Same(eager, run.model.turnManager.FindActiveEntity());
        eager.ClearTasks();
        Assert.Same(player, run.model.turnManager.FindActiveEntity());
    }

    [Fact]
    public void A_new_game_is_stepped_at_once_to_the_players_first_choice()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();
        Assert.Same(model, GameModel.main);
        Assert.Equal(37, model.floorSeeds.Count);
        Assert.Equal(0, model.home!.depth);
        Assert.Equal(1, model.cave!.depth);
        Assert.Equal(new Vector2Int(2, model.home.height / 2), model.player!.pos);
        // The first stepping has already happened inside the generating call, so the player is the
        // one whose turn it is.
        Assert.Same(model.player, model.turnManager.FindActiveEntity());
        Assert.True(run.Logged(LogLevel.Information, "generating from seed " + model.seed.ToString("x")));
    }
}
