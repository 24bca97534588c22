/*
 * Checks a rooted creature that reaches for the player with a chain of tendril links and squeezes
 * once enough of them surround its prey. The links live both in grasper.tendrils, whose order is
 * the order of growth, and on the floor as bodies of their own. Tests grow the chain with
 * SpawnTendril or by stepping the grasper, then cut links with Kill to see which others die.
 * Chains are copied before a cut, because cutting shortens the grasper's list.
 */
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class GrasperTests
{
    /// <summary>
    /// One open row at y = 1 between two walls, so a chain from x = 0 can only grow east and link n
    /// sits at x = n.
    /// </summary>
    private static readonly string[] Corridor = ["###########", "...........", "###########"];

    [Fact]
    public void In_a_corridor_the_chain_grows_one_link_per_action_toward_the_player_and_stops_against_it()
    {
        using var run = new TestRun(Corridor);
        run.AddPlayer(5, 1);
        var grasper = new Grasper(new Vector2Int(0, 1)).On(run).Awake();

        Assert.Equal("Spawn Tendril", grasper.GetNextTask().Name);
        for (var action = 1; action <= 5; action++)
        {
            Assert.Equal(1f, grasper.StepAndDrain(run));
            // The player stands at x = 5, so the fourth link at x = 4 already touches them. The
            // fifth action still costs one time unit but adds nothing.
            Assert.Equal(Math.Min(action, 4), grasper.tendrils.Count);
        }

        Assert.Equal(new[] { 1, 2, 3, 4 }, grasper.tendrils.Select(link => link.pos.x));
        Assert.All(grasper.tendrils, link => Assert.Same(grasper, link.owner));
    }

    [Fact]
    public void The_first_link_grows_on_the_neighbour_nearest_the_player()
    {
        using var run = new TestRun(Enumerable.Repeat("........", 6).ToArray());
        run.AddPlayer(6, 4);
        var grasper = new Grasper(new Vector2Int(2, 2)).On(run);

        grasper.SpawnTendril();

        // The diagonal cell (3, 3) is closer to the player in a straight line, about 3.2 against
        // 3.6, yet the link must go to (3, 2). Growth therefore picks among orthogonal neighbours,
        // where (2, 3) at about 4.1 loses.
        Assert.Equal(new Vector2Int(3, 2), Assert.Single(grasper.tendrils).pos);
    }

    [Fact]
    public void Three_links_around_the_player_do_nothing_and_a_fourth_makes_the_grasper_squeeze_for_three()
    {
        using var run = new TestRun(Enumerable.Repeat(".......", 5).ToArray());
        var player = run.AddPlayer(3, 2);
        var grasper = new Grasper(new Vector2Int(0, 0)).On(run).Awake();
        var pulses = 0;
        // Puts a link at a chosen cell without SpawnTendril. It has to be added to both the chain
        // and the floor, as a grown link would be.
        Tendril Link(int x, int y)
        {
            var link = new Tendril(new Vector2Int(x, y), grasper);
            link.OnPulse += () => pulses++;
            grasper.tendrils.Add(link);
            run.floor.Put(link);
            return link;
        }
        Link(2, 2);
        Link(2, 3);
        Link(3, 3);
        // Another grasper's link does not count.
        run.floor.Put(new Tendril(new Vector2Int(4, 2), new Grasper(new Vector2Int(6, 4))));

        Assert.Equal("Spawn Tendril", grasper.GetNextTask().Name);
        Assert.Equal(0, pulses);

        Link(4, 1);
        var squeeze = grasper.GetNextTask();
        Assert.Equal("Damage Player", squeeze.Name);
        // Choosing the squeeze already pulses the four links once each, before any damage is done.
        Assert.Equal(4, pulses);
        // Running the task already in hand avoids a second decision; the step then deals the 3
        // damage.
        grasper.task = squeeze;
        grasper.StepAndDrain(run);
        Assert.Equal(player.maxHp - 3, player.hp);
    }

    [Fact]
    public void Cutting_the_third_of_eight_links_kills_links_three_to_eight_surprises_the_grasper_and_it_regrows_from_link_two()
    {
        using var run = new TestRun(Corridor);
        var player = run.AddPlayer(10, 1);
        var grasper = new Grasper(new Vector2Int(0, 1)).On(run);
        for (var growth = 0; growth < 8; growth++)
        {
            grasper.SpawnTendril();
        }
        var chain = grasper.tendrils.ToList();

        chain[2].Kill(player);

        Assert.Equal(chain.Take(2), grasper.tendrils);
        Assert.All(chain.Skip(2), link => Assert.True(link.IsDead));
        // Two links and the grasper remain of nine bodies, with no drain needed in between.
        Assert.Equal(3, run.floor.bodies.Count(body => body is Tendril or Grasper));
        Assert.True(grasper.statuses.Has<SurprisedStatus>());
        grasper.SpawnTendril();
        // The shortened chain ends at x = 2, so the next link fills the cell at x = 3 that the cut
        // had emptied.
        Assert.Equal(new Vector2Int(3, 1), grasper.tendrils[^1].pos);
    }

    [Fact]
    public void The_chain_outlives_its_grasper_and_a_cut_then_still_takes_the_later_links()
    {
        using var run = new TestRun(Corridor);
        var player = run.AddPlayer(10, 1);
        var grasper = new Grasper(new Vector2Int(0, 1)).On(run);
        for (var growth = 0; growth < 4; growth++)
        {
            grasper.SpawnTendril();
        }
        var chain = grasper.tendrils.ToList();

        grasper.Kill(player);
        Assert.All(chain, link => Assert.False(link.IsDead));
        chain[1].Kill(player);

        Assert.Equal(new[] { false, true, true, true }, chain.Select(link => link.IsDead));
        // The cut comes after the grasper's death, so it must not be given the surprise that a
        // living one gets.
        Assert.Empty(grasper.statuses.list);
    }

    [Fact]
    public void A_link_missing_from_its_grasper_chain_logs_an_error_and_takes_no_other_link()
    {
        using var run = new TestRun(Corridor);
        run.AddPlayer(10, 1);
        var grasper = new Grasper(new Vector2Int(0, 1)).On(run);
        grasper.SpawnTendril();
        // Owned by the grasper and placed on the floor, but left out of its tendrils list, so its
        // death finds no position in the chain to cut from.
        var lost = new Tendril(new Vector2Int(5, 1), grasper);
        run.floor.Put(lost);

        lost.Kill(null);

        Assert.True(run.Logged(LogLevel.Error, "couldn't find tendril"));
        Assert.False(grasper.tendrils[0].IsDead);
    }

    [Fact]
    public void A_tendril_never_takes_a_turn_and_the_grasper_stays_rooted()
    {
        using var run = new TestRun(Corridor);
        run.AddPlayer(10, 1);
        var grasper = new Grasper(new Vector2Int(0, 1)).On(run).Awake();
        grasper.SpawnTendril();
        var link = grasper.tendrils[0];
        var due = link.timeNextAction;

        run.PassTurns(20);

        // A link is scheduled 999999 time units after its creation, far beyond the twenty turns
        // passed here, so its due time must not move.
        Assert.Equal(link.timeCreated + 999999, due);
        Assert.Equal(due, link.timeNextAction);
        Assert.Equal(new Vector2Int(0, 1), grasper.pos);
    }
}
