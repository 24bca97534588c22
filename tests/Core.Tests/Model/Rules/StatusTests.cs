/*
 * Checks the life of a status on an actor: how a second one of its class merges, when an ended one
 * leaves, and how surprise uses up a step. Counted takes its stacking mode from the test and
 * counts its starts, while Watcher, lent to the actor as a view, records what is announced. An
 * ended status stays in the list until the run's queue is drained, so tests call Drain before they
 * look for its absence.
 */
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Rules;

public class StatusTests
{
    /// <summary>
    /// Adds one point to damage taken, so the actor's hp shows whether the status still acts.
    /// </summary>
    private sealed class Counted : StackingStatus, IAttackDamageTakenModifier
    {
        public Counted(int stacks, StackingMode mode) : base(stacks) { this.mode = mode; }
        private readonly StackingMode mode;
        public int starts;
        public override StackingMode stackingMode => mode;
        public override string Info() => "";
        public override void Start() => starts++;
        public int Modify(int input) => input + 1;
    }

    private sealed class Watcher : IStatusAddedHandler, IStatusRemovedHandler
    {
        public List<string> seen { get; } = new();
        public void HandleStatusAdded(Status status) => seen.Add("added");
        public void HandleStatusRemoved(Status status) => seen.Add("removed");
    }

    /// <summary>
    /// The first status has 2 stacks and the second brings 3: Add gives 2 + 3 = 5, Max keeps the
    /// larger 3, Ignore stays at 2, and Independent leaves the first at 2 and lists another. The
    /// last column sends the same cases through AddStacks, which must agree with Add.
    /// </summary>
    [Theory]
    [InlineData(StackingMode.Add, 5, 1, false)]
    [InlineData(StackingMode.Max, 3, 1, false)]
    [InlineData(StackingMode.Ignore, 2, 1, false)]
    [InlineData(StackingMode.Independent, 2, 2, false)]
    [InlineData(StackingMode.Add, 5, 1, true)]
    [InlineData(StackingMode.Max, 3, 1, true)]
    [InlineData(StackingMode.Ignore, 2, 1, true)]
    [InlineData(StackingMode.Independent, 2, 2, true)]
    public void A_second_status_of_a_class_merges_by_its_stacking_mode(StackingMode mode, int stacksOfFirst, int listed, bool byStacks)
    {
        using var run = new TestRun("...");
        var actor = new TestActor(Vector2Int.zero);
        var watcher = new Watcher();
        actor.nonserializedModifiers.Add(watcher);
        var first = new Counted(2, mode);
        actor.statuses.Add(first);
        var made = 0;
        if (byStacks)
        {
            actor.statuses.AddStacks(3, stacks => { made++; return new Counted(stacks, mode); });
            // Stacks that merge make no status.
            Assert.Equal(listed - 1, made);
        }
        else
        {
            actor.statuses.Add(new Counted(3, mode));
        }
        Assert.Equal(stacksOfFirst, first.stacks);
        Assert.Equal(listed, actor.statuses.list.Count);
        Assert.Equal(1, first.starts);
        // An addition is announced once per listed status, so a merge tells the watcher nothing.
        Assert.Equal(listed, watcher.seen.Count);
    }

    [Fact]
    public void A_status_at_zero_stacks_keeps_acting_until_the_queue_drains_and_is_removed_once()
    {
        using var run = new TestRun("...");
        var actor = new TestActor(Vector2Int.zero);
        run.floor.Put(actor);
        var watcher = new Watcher();
        actor.nonserializedModifiers.Add(watcher);
        var status = new Counted(1, StackingMode.Add);
        actor.statuses.Add(status);
        // Zero stacks and Remove both end the status, and the watcher must still see just one
        // removal.
        status.stacks = 0;
        status.Remove();
        actor.TakeAttackDamage(1, null);
        // The status still adds its point before the drain, so 1 damage becomes 2 and hp goes from
        // 8 to 6.
        Assert.Equal(6, actor.hp);
        run.Drain();
        Assert.Empty(actor.statuses.list);
        Assert.Null(status.actor);
        Assert.Equal(new[] { "added", "removed" }, watcher.seen);
    }

    [Fact]
    public void A_surprised_creature_waits_instead_of_attacking_then_acts_normally()
    {
        using var run = new TestRun("...");
        var attacker = new TestActor(new Vector2Int(0, 0));
        var target = new TestActor(new Vector2Int(1, 0));
        run.floor.PutAll(attacker, target);
        attacker.statuses.Add(new SurprisedStatus());
        // The second surprise must not lengthen the first, so one entry stays listed.
        attacker.statuses.Add(new SurprisedStatus());
        Assert.Single(attacker.statuses.list);

        attacker.SetTasks(new AttackTask(attacker, target), new AttackTask(attacker, target));
        attacker.Step();
        // The step used up the first attack task as a wait: one task is left and the target keeps
        // its 8 hp.
        Assert.Single(attacker.tasks);
        Assert.Equal(8, target.hp);
        run.Drain();

        attacker.Step();
        run.Drain();
        Assert.Empty(attacker.statuses.list);
        Assert.Empty(attacker.tasks);
    }

    [Fact]
    public void A_surprised_player_struggles_in_place_and_the_surprise_is_gone_after_the_step()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new SurprisedStatus());
        // The path leads two cells away, so a step that was not held back would change the
        // position checked below.
        player.SetTasks(new FollowPathTask(player, new Vector2Int(2, 0), new List<Vector2Int> { new(1, 0), new(2, 0) }));
        var cost = player.Step();
        run.Drain();
        Assert.Equal(new Vector2Int(0, 0), player.pos);
        Assert.Equal(1f, cost);
        Assert.Empty(player.statuses.list);
        // The struggle costs a normal step of 1 and also ends the walk, leaving no task to resume.
        Assert.Null(player.task);
    }
}
