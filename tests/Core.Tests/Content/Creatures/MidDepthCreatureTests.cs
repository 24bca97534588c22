/*
 * Checks creatures by putting them on small floors drawn as strings and comparing position,
 * health, tasks and time spent with exact numbers. Every test owns a TestRun, places its actors on
 * it with On(run), and then lets turns pass, steps one actor by hand or calls one of its methods
 * directly. StepAndDrain gives back the time the step cost, which is how speed is measured. Steps
 * within a test build on one another, so their order matters.
 */
using Cavebloom.Core.Content.Creatures.Golems;
using Cavebloom.Core.Content.Creatures.Scorpions;
using Cavebloom.Core.Content.Creatures.Thistlebogs;
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class MidDepthCreatureTests
{
    /// <summary>
    /// Nine cells wide and seven high, so the eight cells around the players used below lie inside
    /// the room.
    /// </summary>
    private static readonly string[] OpenRoom = Enumerable.Repeat(".........", 7).ToArray();

    [Fact]
    public void A_scorpion_beside_the_player_stings_twice_in_one_player_turn()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        new Scorpion(new Vector2Int(1, 0)).On(run).Awake();

        run.PassTurns(1);

        Assert.Equal(player.maxHp - 2, player.hp);
    }

    [Fact]
    public void A_scorpion_chases_at_two_cells_per_player_turn()
    {
        using var run = new TestRun("........");
        run.AddPlayer(0, 0);
        var scorpion = new Scorpion(new Vector2Int(7, 0)).On(run).Awake();

        run.PassTurns(1);

        Assert.Equal(new Vector2Int(5, 0), scorpion.pos);
    }

    [Fact]
    public void A_walking_golem_leaves_rubble_on_every_cell_it_left()
    {
        using var run = new TestRun("......");
        var golem = new Golem(new Vector2Int(0, 0)).On(run).Awake();
        golem.task = new MoveToTargetTask(golem, new Vector2Int(3, 0));

        for (var move = 0; move < 3; move++)
        {
            Assert.Equal(2f, golem.StepAndDrain(run));
        }

        Assert.Equal(new Vector2Int(3, 0), golem.pos);
        // Three moves from x = 0 to 3 leave rubble at 0, 1 and 2, and none under the golem itself.
        // Sorting keeps the check free of the order in which bodies are listed.
        Assert.Equal(new[] { 0, 1, 2 }, run.floor.bodies.OfType<Rubble>().Select(rubble => rubble.pos.x).Order());
    }

    /// <summary>
    /// The block takes one point off attack damage: a blow of 1 does 0 and leaves 10, a blow of 3
    /// does 2 and leaves 8. Plain TakeDamage passes it by, so its 1 point comes off whole.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 8)]
    public void A_golem_blocks_one_point_of_every_blow(int blow, int hpLeft)
    {
        using var run = new TestRun("...");
        var golem = new Golem(new Vector2Int(1, 0)).On(run).Awake();
        golem.TakeAttackDamage(blow, null);
        Assert.Equal(hpLeft, golem.hp);
        golem.TakeDamage(1, null);
        Assert.Equal(hpLeft - 1, golem.hp);
    }

    [Fact]
    public void A_thistlebog_halts_two_cells_off_announces_and_rings_where_the_player_stands_when_it_acts()
    {
        using var run = new TestRun(OpenRoom);
        var player = run.AddPlayer(1, 3);
        var bog = new Thistlebog(new Vector2Int(5, 3)).On(run).Awake();

        // The bog closes from x = 5 to 3 at two time units a cell. At two cells from the player
        // the next step only announces, costs 1 and grows nothing.
        Assert.Equal(2f, bog.StepAndDrain(run));
        Assert.Equal(new Vector2Int(4, 3), bog.pos);
        Assert.Equal(2f, bog.StepAndDrain(run));
        Assert.Equal(new Vector2Int(3, 3), bog.pos);
        Assert.Equal(1f, bog.StepAndDrain(run));
        Assert.IsType<TelegraphedTask>(bog.task);
        Assert.Empty(run.floor.grasses);

        // Moving the player between warning and act shows that the ring is centred on where the
        // player is when the summon runs.
        player.pos = new Vector2Int(1, 4);
        bog.StepAndDrain(run);

        var ring = run.floor.grasses.OfType<Brambles>().Select(brambles => brambles.pos).ToHashSet();
        Assert.Equal(run.floor.GetAdjacentTiles(player.pos).Select(tile => tile.pos).Where(cell => cell != player.pos).ToHashSet(), ring);
        // The summon sets 10, as the direct call in a later test shows; here it ran inside a step,
        // which has already taken 1 off.
        Assert.Equal(9f, bog.cooldown);
    }

    [Fact]
    public void The_brambles_wither_ten_time_units_after_they_grew()
    {
        using var run = new TestRun(OpenRoom);
        run.AddPlayer(4, 3);
        var bog = new Thistlebog(new Vector2Int(6, 3)).On(run).Awake();
        // The clock must be set before the summon, since the lifetime counts from growth: 2 + 10 =
        // 12, so 11.9 is still too early.
        run.model.time = 2;

        bog.SummonBramblesAroundPlayer();
        Assert.Equal(8, run.floor.grasses.OfType<Brambles>().Count());

        run.model.time = 11.9f;
        run.model.timedEvents.FireDue(run.model);
        Assert.Equal(8, run.floor.grasses.OfType<Brambles>().Count());
        run.model.time = 12;
        run.model.timedEvents.FireDue(run.model);
        Assert.Empty(run.floor.grasses);
    }

    [Fact]
    public void A_summon_with_nowhere_for_brambles_still_starts_the_cooldown_and_a_second_one_waits_for_it()
    {
        // The eight cells around (1, 1) are '~', which take no brambles. The bog stands two cells
        // from the player, near enough to announce, so only the cooldown can make it wander.
        using var run = new TestRun("~~~~.", "~.~..", "~~~..");
        run.AddPlayer(1, 1);
        var bog = new Thistlebog(new Vector2Int(3, 1)).On(run).Awake();

        bog.SummonBramblesAroundPlayer();
        Assert.Empty(run.floor.grasses);
        Assert.Equal(10f, bog.cooldown);

        Assert.IsType<MoveRandomlyTask>(bog.GetNextTask());
    }

    [Fact]
    public void A_hurt_during_the_warning_spoils_the_summon_the_bog_waits_surprised_then_announces_again()
    {
        using var run = new TestRun(OpenRoom);
        run.AddPlayer(2, 3);
        var bog = new Thistlebog(new Vector2Int(4, 3)).On(run).Awake();
        bog.StepAndDrain(run);
        Assert.IsType<TelegraphedTask>(bog.task);

        // The blow swaps the announced task for a one-turn wait. Of the two steps that follow, the
        // first spends the wait and the second announces afresh; cooldown is still 0 because no
        // summon ever ran.
        bog.TakeAttackDamage(2, null);
        Assert.Equal(1, Assert.IsType<WaitTask>(bog.task).Turns);
        Assert.True(bog.statuses.Has<SurprisedStatus>());
        bog.StepAndDrain(run);
        bog.StepAndDrain(run);

        Assert.Empty(run.floor.grasses);
        Assert.Equal(0f, bog.cooldown);
        Assert.IsType<TelegraphedTask>(bog.task);
    }

    [Fact]
    public void After_a_summon_it_wanders_five_moves_before_it_announces_again()
    {
        using var run = new TestRun(OpenRoom);
        run.AddPlayer(4, 3);
        var bog = new Thistlebog(new Vector2Int(6, 3)).On(run).Awake();
        bog.StepAndDrain(run);
        bog.StepAndDrain(run);
        Assert.NotEqual(0f, bog.cooldown);

        var wanders = 0;
        // Cooldown enters the loop at 9 and each wander costs 2: 9, 7, 5, 3, 1, and the fifth move
        // uses up the rest.
        while (bog.cooldown > 0)
        {
            Assert.IsType<MoveRandomlyTask>(bog.GetNextTask());
            Assert.Equal(2f, bog.StepAndDrain(run));
            wanders++;
            // Back in reach, with the brambles gone, so that only the cooldown keeps it from announcing.
            run.floor.RemoveAll(run.floor.grasses.ToList());
            bog.pos = new Vector2Int(6, 3);
        }
        Assert.Equal(5, wanders);
        Assert.IsType<TelegraphedTask>(bog.GetNextTask());
    }
}
