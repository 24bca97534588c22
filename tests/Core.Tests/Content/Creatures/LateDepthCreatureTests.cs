/*
 * Checks four creatures: a hopper that eats grass when hurt, a wildekin that strikes and flees, an
 * iron jelly that is shoved by blows, and a crab that paces a row. Decisions are read with
 * GetNextTask where the choice matters, and carried out with StepAndDrain where its effect does.
 * Some tests place a wall, chasm or second body so that just one outcome is possible. Several of
 * these decisions change the creature's own state, so the order of calls within a test matters.
 */
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Core.Content.Creatures.Hoppers;
using Cavebloom.Core.Content.Creatures.IronJellies;
using Cavebloom.Core.Content.Creatures.Wildekins;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class LateDepthCreatureTests
{
    /// <summary>
    /// The open interior runs from x = 1 to 7 and y = 1 to 5, so cells along the edge have wall
    /// neighbours and those further in have none.
    /// </summary>
    private static readonly string[] WalledRoom =
    [
        "#########",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#########",
    ];

    [Fact]
    public void A_hurt_hopper_on_grass_announces_then_eats_it_and_heals_to_full()
    {
        using var run = new TestRun(".....", ".....");
        var hopper = new Hopper(new Vector2Int(2, 0)).On(run).Awake();
        var grass = new TestGrass(new Vector2Int(2, 0));
        run.floor.Put(grass);
        hopper.hp = 2;

        // The first step only announces the meal, so health stays at 2; the second eats the grass
        // and restores the full 6.
        hopper.StepAndDrain(run);
        Assert.Equal(2, hopper.hp);
        hopper.StepAndDrain(run);

        Assert.Equal(6, hopper.hp);
        Assert.True(grass.IsDead);
        Assert.Equal("death by Hopper", grass.events[^1]);
    }

    /// <summary>
    /// Grass three cells away is within reach and five is not.
    /// </summary>
    [Theory]
    [InlineData(3, typeof(MoveToTargetTask))]
    [InlineData(5, typeof(MoveRandomlyTask))]
    public void A_hurt_hopper_walks_to_grass_within_reach_else_wanders_and_never_attacks(int grassX, Type decision)
    {
        using var run = new TestRun("........", "........");
        run.AddPlayer(1, 1);
        var hopper = new Hopper(new Vector2Int(0, 0)).On(run).Awake();
        run.floor.Put(new TestGrass(new Vector2Int(grassX, 0)));
        // One point below full already counts as hurt. The player at (1, 1) is adjacent, so an
        // attack would be possible and must still not be chosen.
        hopper.hp = 5;

        var task = hopper.GetNextTask();

        Assert.IsType(decision, task);
        if (task is MoveToTargetTask walk)
        {
            Assert.Equal(new Vector2Int(grassX, 0), walk.target);
        }
    }

    [Fact]
    public void A_hopper_at_full_health_leaps_beside_a_distant_player_in_one_move_and_bites_once_there()
    {
        using var run = new TestRun("...............", "...............");
        var player = run.AddPlayer(12, 0);
        // The two start ten cells apart, more than the usual sight range of 7, so the range is
        // widened for the hopper to have a target.
        player.visibilityRange = 12;
        var hopper = new Hopper(new Vector2Int(2, 0)).On(run).Awake();

        Assert.Equal(1f, hopper.StepAndDrain(run));
        Assert.Equal(new Vector2Int(11, 0), hopper.pos);
        Assert.IsType<AttackTask>(hopper.GetNextTask());
    }

    [Fact]
    public void A_hopper_with_no_free_cell_around_the_player_waits()
    {
        using var run = new TestRun(".......", ".......", ".......");
        var player = run.AddPlayer(1, 1);
        // GetAdjacentTiles includes the centre cell, so the player's own tile has to be filtered
        // out before the ring of eight is filled.
        foreach (var tile in run.floor.GetAdjacentTiles(player.pos).Where(tile => tile.pos != player.pos))
        {
            new TestCreature(tile.pos).On(run);
        }
        var hopper = new Hopper(new Vector2Int(5, 1)).On(run).Awake();
        // Confirms that the player can be targeted, so the wait below comes from the lack of a
        // landing cell and not from missing sight.
        Assert.True(hopper.CanTargetPlayer());

        Assert.Equal(1, Assert.IsType<WaitTask>(hopper.GetNextTask()).Turns);
    }

    [Fact]
    public void A_wildekin_beside_the_player_strikes_even_by_a_wall_then_runs_three_turns_without_a_pause()
    {
        using var run = new TestRun(WalledRoom);
        var player = run.AddPlayer(1, 3);
        var wildekin = new Wildekin(new Vector2Int(2, 3)).On(run).Awake();

        wildekin.StepAndDrain(run);

        Assert.InRange(player.hp, player.maxHp - 2, player.maxHp - 1);
        var flight = Assert.IsType<RunAwayTask>(wildekin.task);
        // The flight is set in the same step as the strike, with no surprise turn, so the three
        // steps that follow are all spent running and leave no task.
        Assert.Equal((player.pos, 3, false), (flight.fearPoint, flight.turns, flight.hasSurpriseTurn));
        for (var turn = 0; turn < 3; turn++)
        {
            wildekin.StepAndDrain(run);
        }
        Assert.True(wildekin.DistanceTo(player) >= 3);
        Assert.Null(wildekin.task);
    }

    [Fact]
    public void A_wildekin_counts_walls_and_bodies_but_not_wildekins_and_heads_for_the_open_cell_nearest_the_player()
    {
        using var run = new TestRun(WalledRoom);
        run.AddPlayer(6, 3);
        var wildekin = new Wildekin(new Vector2Int(1, 3)).On(run).Awake();
        new Wildekin(new Vector2Int(3, 4)).On(run);

        // A lower number is better. Cell (1, 3) touches three wall cells at x = 0 and scores 3;
        // the other wildekin and the one standing there add nothing.
        Assert.Equal(3, wildekin.TilePreference(run.floor.tiles[1, 3]!));
        Assert.Equal(new Vector2Int(2, 3), Assert.IsType<MoveToTargetTask>(wildekin.GetNextTask()).target);

        new TestCreature(new Vector2Int(3, 2)).On(run);
        // The new body at (3, 2) touches (2, 3), raising it from 0 to 1. Cell (2, 4) is not next
        // to it and keeps 0, so it wins although it is slightly farther from the player.
        Assert.Equal(1, wildekin.TilePreference(run.floor.tiles[2, 3]!));
        Assert.Equal(new Vector2Int(2, 4), Assert.IsType<MoveToTargetTask>(wildekin.GetNextTask()).target);
    }

    [Fact]
    public void A_wildekins_candidates_are_its_free_cells_and_its_own_by_preference_with_ties_in_block_order()
    {
        using var run = new TestRun(WalledRoom);
        var wildekin = new Wildekin(new Vector2Int(2, 3)).On(run);
        new TestCreature(new Vector2Int(3, 3)).On(run);

        var ranked = wildekin.AdjacentTilesInPreferenceOrder();

        var preferences = ranked.Select(wildekin.TilePreference).ToList();
        Assert.Equal(preferences.Order(), preferences);
        Assert.DoesNotContain(ranked, tile => tile.pos == new Vector2Int(3, 3));
        Assert.Contains(ranked, tile => tile.pos == wildekin.pos);
        var blockOrder = run.floor.GetAdjacentTiles(wildekin.pos);
        foreach (var tie in ranked.GroupBy(wildekin.TilePreference))
        {
            // Sorting a tied group by its position in the adjacent block must change nothing,
            // which pins the tie-break and keeps movement repeatable.
            Assert.Equal(tie.OrderBy(blockOrder.IndexOf), tie);
        }
        // Without a tie the loop above would prove nothing, so the layout itself is checked.
        Assert.True(ranked.GroupBy(wildekin.TilePreference).Any(tie => tie.Count() > 1), "the fixture must hold a tie");
    }

    [Fact]
    public void An_iron_jelly_struck_from_the_west_is_shoved_east_at_no_cost_or_strikes_the_body_there_instead()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(1, 0);
        var jelly = new IronJelly(new Vector2Int(2, 0)).On(run);
        // Recorded before the blow, because being shoved must not spend or delay the jelly's own
        // turn.
        var due = jelly.timeNextAction;

        player.Attack(jelly, 1);
        Assert.Equal((new Vector2Int(3, 0), 21, due), (jelly.pos, jelly.hp, jelly.timeNextAction));

        // The player follows to the cell west of the jelly, so the second blow pushes east again,
        // this time into an occupied cell. The jelly stays at x = 3, loses its point of health and
        // hurts the body behind it.
        player.pos = new Vector2Int(2, 0);
        var behind = new TestCreature(new Vector2Int(4, 0)).On(run);
        player.Attack(jelly, 1);
        Assert.Equal((new Vector2Int(3, 0), 20, 5), (jelly.pos, jelly.hp, behind.hp));
    }

    [Fact]
    public void An_iron_jelly_shoved_against_a_wall_stays_and_still_takes_the_blow()
    {
        using var run = new TestRun("...#");
        var player = run.AddPlayer(1, 0);
        var jelly = new IronJelly(new Vector2Int(2, 0)).On(run);

        // The wall at x = 3 stops the shove but not the damage: 22 - 4 = 18.
        player.Attack(jelly, 4);

        Assert.Equal((new Vector2Int(2, 0), 18), (jelly.pos, jelly.hp));
    }

    [Fact]
    public void An_announced_strike_that_the_player_sidesteps_moves_the_jelly_into_the_struck_cell()
    {
        using var run = new TestRun("....", "....");
        var player = run.AddPlayer(1, 0);
        var jelly = new IronJelly(new Vector2Int(2, 0)).On(run);

        jelly.StepAndDrain(run);
        // The announced strike holds a direction, not a target. It is fixed at (-1, 0), so when
        // the player steps aside the jelly carries on into the emptied cell.
        var strike = Assert.IsType<AttackOrMoveDirectionTask>(jelly.task);
        Assert.Equal(new Vector2Int(-1, 0), strike.Offset);
        Assert.Equal(90f, jelly.turnPriority);
        player.pos = new Vector2Int(1, 1);
        jelly.StepAndDrain(run);

        Assert.Equal(new Vector2Int(1, 0), jelly.pos);
        Assert.Equal(player.maxHp, player.hp);
    }

    [Fact]
    public void A_jelly_hit_while_it_announces_loses_the_strike_and_waits_a_turn_surprised()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(1, 0);
        var jelly = new IronJelly(new Vector2Int(2, 0)).On(run);
        jelly.StepAndDrain(run);

        // A blow without an attacker gives no direction to be shoved in, so the jelly stays at x =
        // 2 while its announced strike is replaced by a one-turn wait.
        jelly.TakeAttackDamage(1, null);
        Assert.Equal(1, Assert.IsType<WaitTask>(jelly.task).Turns);
        Assert.True(jelly.statuses.Has<SurprisedStatus>());
        jelly.StepAndDrain(run);

        Assert.Equal(player.maxHp, player.hp);
        Assert.Equal(new Vector2Int(2, 0), jelly.pos);
    }

    [Fact]
    public void A_crab_draws_its_direction_once_at_birth()
    {
        using var run = new TestRun("...");
        // The constructor takes the first random value, so the seed has to be chosen immediately
        // before each crab is built. Below 0.5 gives -1, and 0.5 or more gives 1.
        CreatureWorld.SeedWhoseFirstValue(value => value < 0.5f);
        Assert.Equal(-1, new Crab(new Vector2Int(1, 0)).dx);
        CreatureWorld.SeedWhoseFirstValue(value => value >= 0.5f);
        Assert.Equal(1, new Crab(new Vector2Int(1, 0)).dx);
    }

    [Fact]
    public void A_crab_paces_its_row_and_turns_at_a_wall_a_chasm_or_a_crab_waiting_a_turn()
    {
        // The first row is y = 1, where the crab can walk from x = 1 to 3 before the chasm at x =
        // 4.
        using var run = new TestRun("#...:", "#.#..");
        var crab = new Crab(new Vector2Int(1, 1)).On(run).Awake();
        crab.dx = 1;
        var turns = 0;
        crab.OnDirectionChanged += () => turns++;

        crab.StepAndDrain(run);
        crab.StepAndDrain(run);
        Assert.Equal((new Vector2Int(3, 1), 0), (crab.pos, turns));
        // The turn happens inside GetNextTask, which flips dx, raises the event and returns a
        // one-turn wait.
        Assert.Equal(1, Assert.IsType<WaitTask>(crab.GetNextTask()).Turns);
        Assert.Equal((-1, 1), (crab.dx, turns));

        // Now heading west, the crab finds another crab at x = 2 directly ahead. It turns back
        // rather than striking, unlike its treatment of other bodies.
        new Crab(new Vector2Int(2, 1)).On(run);
        crab.GetNextTask();
        Assert.Equal((1, 2), (crab.dx, turns));
    }

    [Fact]
    public void A_crab_strikes_whatever_body_stands_ahead()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(2, 0);
        var crab = new Crab(new Vector2Int(1, 0)).On(run).Awake();
        crab.dx = 1;
        Assert.Same(player, Assert.IsType<AttackTask>(crab.GetNextTask()).target);
        // Setting dx by hand faces the crab the other way without a turn, to show that rubble is
        // struck just as the player is.
        crab.dx = -1;
        var rubble = new Rubble(new Vector2Int(0, 0)).On(run);
        Assert.Same(rubble, Assert.IsType<AttackTask>(crab.GetNextTask()).target);
    }
}
