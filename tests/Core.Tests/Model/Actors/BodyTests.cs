/*
 * Checks how bodies take damage, heal, die, move and describe themselves in text. A test builds a
 * small floor from a text map through TestRun, places actors on it, acts, and reads back hit
 * points, positions, log lines or recorded events. Two private helpers make inner calls visible:
 * Recorder, attached through nonserializedModifiers, writes down what its handlers are told, and
 * BumpingActor keeps the cell of a refused move. A recorder must be attached before the action
 * under test, since it holds just the calls made after that.
 */
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Actors;

public class BodyTests
{
    /// <summary>
    /// Plays two roles at once: its handlers append to one ordered list, and as a modifier it
    /// shifts incoming attack damage. The exact strings matter, because the tests compare them
    /// literally.
    /// </summary>
    private sealed class Recorder : IBodyMoveHandler, ITakeAnyDamageHandler, IHealHandler, IAttackDamageTakenModifier
    {
        /// <summary>
        /// Added to the incoming attack damage by Modify; left at zero, the damage passes through
        /// unchanged.
        /// </summary>
        public int attackDelta;
        public List<string> seen { get; } = new();
        public void HandleMove(Vector2Int newPos, Vector2Int oldPos) => seen.Add($"move {oldPos}->{newPos}");
        public void HandleTakeAnyDamage(int damage) => seen.Add($"damage {damage}");
        public void HandleHeal(int amount) => seen.Add($"heal {amount}");
        public int Modify(int input) => input + attackDelta;
    }

    private sealed class BumpingActor : Actor
    {
        public BumpingActor(Vector2Int pos) : base(pos) { }
        /// <summary>
        /// Stays null until OnMoveFailed runs, so a value here proves that the refusal was
        /// reported.
        /// </summary>
        public Vector2Int? failedAt;
        public override void OnMoveFailed(Vector2Int wantedPos) => failedAt = wantedPos;
    }

    /// <summary>
    /// Two hits leave one hit point and the third kills, so a hit costs exactly one point: 0 does
    /// not spare the stump and 50 does not fell it early. Both damage entry points are mixed to
    /// show that they obey the same rule.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50)]
    public void A_stump_breaks_on_its_third_hit_whatever_the_damage(int damage)
    {
        using var run = new TestRun("...");
        var stump = new Stump(new Vector2Int(1, 0));
        run.floor.Put(stump);
        stump.TakeAttackDamage(damage, null);
        stump.TakeDamage(damage, null);
        Assert.Equal(1, stump.hp);
        stump.TakeAttackDamage(damage, null);
        Assert.True(stump.IsDead);
        Assert.Null(stump.floor);
    }

    [Fact]
    public void Attack_damage_folded_below_zero_is_taken_as_zero_and_still_reported()
    {
        using var run = new TestRun("...");
        var body = new TestActor(new Vector2Int(0, 0));
        // The fold gives 3 - 10 = -7. Taken as it is, that would raise the hit points; clamped to
        // zero it leaves them at 8, and the handler still hears "damage 0".
        var recorder = new Recorder { attackDelta = -10 };
        body.nonserializedModifiers.Add(recorder);
        run.floor.Put(body);
        body.TakeAttackDamage(3, null);
        Assert.Equal(8, body.hp);
        Assert.Contains("damage 0", recorder.seen);
    }

    [Fact]
    public void Healing_never_passes_the_maximum_and_never_lowers_hit_points()
    {
        using var run = new TestRun("...");
        var body = new TestActor(Vector2Int.zero);
        var recorder = new Recorder();
        body.nonserializedModifiers.Add(recorder);
        // The maximum is 8, so from 6 a heal of 5 has room for 2, and the return value is the
        // amount really gained.
        body.hp = 6;
        Assert.Equal(2, body.Heal(5));
        // Writing hp directly can go past the maximum. The room is then 8 - 10 = -2, which must
        // count as 0 and not pull the body down to 8.
        body.hp = 10;
        Assert.Equal(0, body.Heal(5));
        Assert.Equal(10, body.hp);
        Assert.Equal(new[] { "heal 2", "heal 0" }, recorder.seen);
        Assert.Equal(0, body.Heal(0));
        Assert.True(run.Logged(LogLevel.Information, "tried healing <= 0"));
    }

    [Fact]
    public void Death_raises_negative_hit_points_to_zero_and_a_second_kill_is_ignored()
    {
        using var run = new TestRun("...");
        var body = new TestActor(Vector2Int.zero);
        run.floor.Put(body);
        // Starting from 8, a hit of 11 would leave -3; death brings that up to zero.
        body.TakeDamage(11, null);
        Assert.Equal(0, body.hp);
        Assert.True(body.IsDead);
        body.Kill(null);
        Assert.DoesNotContain(run.logLines, line => line.level == LogLevel.Warning);
    }

    [Fact]
    public void A_refused_move_calls_OnMoveFailed_and_raises_no_move_handler_or_cell_event()
    {
        using var run = new TestRun("..#");
        var mover = new BumpingActor(new Vector2Int(1, 0));
        run.floor.Put(mover);
        var grass = new TestGrass(new Vector2Int(1, 0));
        run.floor.Put(grass);
        var recorder = new Recorder();
        mover.nonserializedModifiers.Add(recorder);
        // Draining before clearing keeps whatever the placement reported to the grass out of the
        // final emptiness check.
        run.Drain();
        grass.events.Clear();

        // The cell at x = 2 is the wall in the map, so the setter must leave the position alone
        // and report the wanted cell instead.
        mover.pos = new Vector2Int(2, 0);
        run.Drain();

        Assert.Equal(new Vector2Int(2, 0), mover.failedAt);
        Assert.Equal(new Vector2Int(1, 0), mover.pos);
        Assert.Empty(recorder.seen);
        Assert.Empty(grass.events);
    }

    [Fact]
    public void In_a_swap_each_body_sees_its_own_old_cell()
    {
        using var run = new TestRun("..");
        var left = new TestActor(new Vector2Int(0, 0));
        var right = new TestActor(new Vector2Int(1, 0));
        run.floor.PutAll(left, right);
        var leftSeen = new Recorder();
        var rightSeen = new Recorder();
        left.nonserializedModifiers.Add(leftSeen);
        right.nonserializedModifiers.Add(rightSeen);

        // Both old cells have to be known before either position changes; otherwise the second
        // body would report a cell it had already been moved to.
        left.SwapPositions(right);

        Assert.Equal(new[] { "move (0, 0)->(1, 0)" }, leftSeen.seen);
        Assert.Equal(new[] { "move (1, 0)->(0, 0)" }, rightSeen.seen);
        Assert.Same(left, run.floor.bodies[new Vector2Int(1, 0)]);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(-1, 2, false)]
    public void IsNextTo_covers_the_eight_neighbours_and_the_cell_itself(int dx, int dy, bool expected)
    {
        using var run = new TestRun("...");
        // The body is never put on the floor and (5, 5) lies outside the map, so the answer rests
        // on coordinates alone. An offset of 2 on one axis is enough to fail, as with (-1, 2).
        var body = new TestActor(new Vector2Int(5, 5));
        Assert.Equal(expected, body.IsNextTo(new Vector2Int(5 + dx, 5 + dy)));
    }

    [Fact]
    public void An_entity_text_names_its_class_cell_death_and_missing_floor()
    {
        using var run = new TestRun("...");
        var rubble = new Rubble(new Vector2Int(2, 0));
        // The double space counts: a living entity leaves out the word Dead but keeps the gap
        // before floor=null. On a floor, both the gap and the note vanish.
        Assert.Equal("Rubble (2, 0)  floor=null", rubble.ToString());
        run.floor.Put(rubble);
        Assert.Equal("Rubble (2, 0)", rubble.ToString());
        rubble.KillSelf();
        Assert.Equal("Rubble (2, 0) Dead floor=null", rubble.ToString());
        Assert.Equal("Destructible. Blocks vision.", rubble.description);
    }

    [Fact]
    public void An_actor_text_adds_its_hit_points_and_the_kinds_of_its_statuses()
    {
        using var run = new TestRun("...");
        var snail = new Snail(new Vector2Int(1, 0));
        run.floor.Put(snail);
        // With no statuses the text still ends in the label and a space, and nothing separates the
        // cell from HP.
        Assert.Equal("Snail (1, 0)HP 4/4 Statuses: ", snail.ToString());
        snail.statuses.Add(new InShellStatus());
        snail.statuses.Add(new PoisonedStatus(1));
        Assert.Equal("Snail (1, 0)HP 4/4 Statuses: InShellStatus, PoisonedStatus", snail.ToString());
    }
}
