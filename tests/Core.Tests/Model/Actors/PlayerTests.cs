/*
 * Checks the rules particular to the player: losing water over time, what interrupts a task, which
 * statistics an attack changes, and what replenishing restores. The tests set the player's state
 * directly, then act through Step, TakeDamage, Attack or the status list. Where a step is
 * involved, the run is drained before anything is asserted, so that queued reactions have taken
 * effect.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Actors;

public class PlayerTests
{
    /// <summary>
    /// A status whose harmfulness is chosen by the test. Consume answers false for whatever it is
    /// offered, so it never claims to have absorbed another status.
    /// </summary>
    private sealed class Debuff : Status
    {
        public Debuff(bool harmful) { this.harmful = harmful; }
        private readonly bool harmful;
        public override bool isDebuff => harmful;
        public override string Info() => "";
        public override bool Consume(Status other) => false;
    }

    /// <summary>
    /// The last cell doubles as the goal of the walk, so at least one cell must be given; an empty
    /// list would throw on the index from the end.
    /// </summary>
    private static FollowPathTask Walk(Player player, params Vector2Int[] cells) =>
        new(player, cells[^1], cells.ToList());

    /// <summary>
    /// The last check stands at time 0, so 10.5 costs one unit of water while exactly 10 costs
    /// none. With water already at 0 it stays there, yet the time of the check still moves to 10.5.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 3, 2)]
    [InlineData(10f, 3, 3)]
    [InlineData(10.5f, 0, 0)]
    public void Water_is_lost_only_when_more_than_ten_units_passed_since_the_last_check(float now, int water, int expected)
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.water = water;
        run.model.time = now;
        player.task = new WaitTask(player, 1);
        player.Step();
        run.Drain();
        Assert.Equal(expected, player.water);
        Assert.Equal(now > 10f ? now : 0f, player.timeLastLostWater);
    }

    [Fact]
    public void Damage_while_walking_stops_the_walk()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        player.task = Walk(player, new(1, 0), new(2, 0));
        player.TakeDamage(1, null);
        Assert.Null(player.task);
        Assert.Equal(1, run.model.stats.damageTaken);
    }

    [Fact]
    public void A_new_enemy_in_sight_stops_a_walk_but_one_already_seen_does_not()
    {
        using var run = new TestRun("......");
        var player = run.AddPlayer(0, 0);
        var seen = new TestCreature(new Vector2Int(4, 0));
        run.floor.Put(seen);
        // The creature is placed and the run drained before the walk begins, so it counts as
        // already seen when the player steps.
        run.Drain();
        player.task = Walk(player, new(1, 0), new(2, 0));
        player.Step();
        run.Drain();
        Assert.NotNull(player.task);

        run.floor.Put(new TestCreature(new Vector2Int(5, 0)));
        player.Step();
        run.Drain();
        Assert.Null(player.task);
    }

    [Fact]
    public void A_debuff_clears_the_players_tasks_and_a_buff_does_not()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.task = new WaitTask(player, 3);
        // The harmless status goes first: the task has to survive it, or the null after the
        // harmful one would prove nothing.
        player.statuses.Add(new Debuff(false));
        Assert.NotNull(player.task);
        player.statuses.Add(new Debuff(true));
        Assert.Null(player.task);
    }

    [Fact]
    public void Only_enemy_kills_count_and_damage_dealt_is_counted_before_the_any_damage_rule()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(1, 0);
        var rubble = new Rubble(new Vector2Int(0, 0));
        var neutral = new TestCreature(new Vector2Int(2, 0), Faction.Neutral);
        run.floor.PutAll(rubble, neutral);
        // The total of 6 is the 5 aimed at the rubble plus the 1 aimed at the neutral creature, so
        // the amount counts as dealt even if the target's own rule takes less.
        player.Attack(rubble, 5);
        // One hit point makes the next blow deadly, and the defeat count must still stay at 0
        // because the victim is not an enemy.
        neutral.hp = 1;
        player.Attack(neutral, 1);
        Assert.Equal(6, run.model.stats.damageDealt);
        Assert.Equal(0, run.model.stats.enemiesDefeated);
        var enemy = new TestCreature(new Vector2Int(0, 0)) { hp = 1 };
        run.floor.Put(enemy);
        player.Attack(enemy, 3);
        Assert.Equal(1, run.model.stats.enemiesDefeated);
    }

    [Fact]
    public void Replenishing_heals_fully_and_removes_debuffs_at_once()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.hp = 3;
        var buff = new Debuff(false);
        player.statuses.Add(buff);
        player.statuses.Add(new Debuff(true));
        // No step or drain follows, so healing to 12 and dropping the harmful status must both be
        // finished when the call returns. The very same buff object has to remain.
        player.Replenish();
        Assert.Equal(12, player.hp);
        Assert.Equal(new Status[] { buff }, player.statuses.list);
    }
}
