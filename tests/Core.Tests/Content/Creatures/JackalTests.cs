/*
 * Checks how a jackal pack reacts to a death and how fast a jackal runs. The death is only acted
 * on when the run is drained, so the first test looks at the survivors both before and after that
 * point.
 */
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class JackalTests
{
    [Fact]
    public void When_a_jackal_dies_the_pack_in_its_sight_flees_from_the_death_cell_after_a_surprised_turn()
    {
        using var run = new TestRun(
            "....#...",
            "....#...",
            "....#...");
        var dying = new Jackal(new Vector2Int(1, 1)).On(run);
        var near = new Jackal(new Vector2Int(2, 1)).On(run).Awake();
        var diagonal = new Jackal(new Vector2Int(3, 0)).On(run).Awake();
        var behindWall = new Jackal(new Vector2Int(6, 1)).On(run).Awake();
        // Gives the jackal beyond the wall a task of its own, so being alerted would show as that
        // wait being replaced.
        behindWall.task = new WaitTask(behindWall, 5);

        dying.Kill(null);
        Assert.Null(near.task);
        run.Drain();

        foreach (var fleeing in new[] { near, diagonal })
        {
            var flight = Assert.IsType<RunAwayTask>(fleeing.task);
            Assert.Equal((new Vector2Int(1, 1), 6, true), (flight.fearPoint, flight.turns, flight.hasSurpriseTurn));
        }
        Assert.IsType<WaitTask>(behindWall.task);

        var before = near.pos;
        // The first step is spent on the surprised turn and leaves the jackal in place; the second
        // moves it away from the death cell.
        near.Step();
        Assert.Equal(before, near.pos);
        near.Step();
        Assert.True(near.DistanceTo(new Vector2Int(1, 1)) > 1);
    }

    [Fact]
    public void Its_quick_feet_give_it_three_moves_to_the_players_two()
    {
        using var run = new TestRun("..........");
        run.AddPlayer(0, 0);
        var jackal = new Jackal(new Vector2Int(9, 0)).On(run).Awake();
        jackal.task = new MoveToTargetTask(jackal, new Vector2Int(3, 0));

        run.PassTurns(2);

        // Three cells in two turns means each move takes two thirds of a time unit. The goal at x
        // = 3 is six cells off, so arriving early cannot hide the pace.
        Assert.Equal(new Vector2Int(6, 0), jackal.pos);
    }
}
