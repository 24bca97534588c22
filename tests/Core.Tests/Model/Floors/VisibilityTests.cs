/*
 * Checks two things about sight: the visibility kept on each tile for the player (Unexplored,
 * Explored or Visible), and TestVisibility, which answers for a line between two cells. The
 * player's view follows moves, range changes, new tiles and new blockers at once, so the tests
 * read it without draining first. The floor also keeps what blocks sight between questions, and
 * the last two tests change bodies, grasses and tiles to check that what is kept stays true.
 */
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Floors;

public class VisibilityTests
{
    /// <summary>
    /// Fails on a cell without a tile, so ask only for cells inside the map.
    /// </summary>
    private static TileVisiblity At(TestRun run, int x, int y) => run.floor.tiles[x, y]!.visibility;

    [Fact]
    public void The_eight_neighbours_are_seen_even_diagonally_between_walls()
    {
        using var run = new TestRun(
            ".#...",
            "#.#..",
            ".#...");
        run.AddPlayer(1, 1);
        // The player at (1, 1) has walls on all four sides, so both cells beside this corner block
        // sight, and it is seen only because it is a neighbour.
        Assert.Equal(TileVisiblity.Visible, At(run, 0, 2));
        Assert.Equal(TileVisiblity.Visible, At(run, 2, 0));
        // Three cells away and within range, so it is the wall at (2, 1) that hides it.
        Assert.Equal(TileVisiblity.Unexplored, At(run, 4, 1));
    }

    [Fact]
    public void A_wall_behind_an_open_cell_is_seen_but_a_wall_behind_a_wall_is_not()
    {
        using var run = new TestRun("...##.#");
        run.AddPlayer(0, 0);
        Assert.Equal(TileVisiblity.Visible, At(run, 3, 0));
        // The open cell at x = 5 lies behind the walls at 3 and 4. A player sees six cells far on
        // open ground, so the walls and not the distance keep it unexplored.
        Assert.Equal(TileVisiblity.Unexplored, At(run, 5, 0));
    }

    [Fact]
    public void A_body_hides_nothing_unless_it_blocks_vision()
    {
        using var run = new TestRun(".....");
        run.AddPlayer(0, 0);
        run.floor.Put(new TestActor(new Vector2Int(2, 0)));
        Assert.True(run.floor.TestVisibility(new Vector2Int(0, 0), new Vector2Int(4, 0)));
        run.floor.Put(new TestGrass(new Vector2Int(3, 0)));
        // Only now is the line cut: the actor at x = 2 let sight through, while the rubble at x =
        // 3 blocks it.
        run.floor.Put(new Rubble(new Vector2Int(3, 0)));
        Assert.False(run.floor.TestVisibility(new Vector2Int(0, 0), new Vector2Int(4, 0)));
        // Explored and not Unexplored, because the player had seen this cell before the rubble
        // came.
        Assert.Equal(TileVisiblity.Explored, At(run, 4, 0));
    }

    [Fact]
    public void The_disc_stops_short_of_the_range_and_a_tile_put_at_the_range_shows_itself()
    {
        using var run = new TestRun(new string('.', 10));
        run.AddPlayer(0, 0);
        // With the starting range of 7 the last visible cell is 6 away; the range itself is not
        // reached.
        Assert.Equal(TileVisiblity.Visible, At(run, 6, 0));
        Assert.Equal(TileVisiblity.Unexplored, At(run, 7, 0));
        // Putting a tile makes it visible even at distance 7, where the tile it replaces was still
        // unexplored.
        run.floor.Put(new Ground(new Vector2Int(7, 0)));
        Assert.Equal(TileVisiblity.Visible, At(run, 7, 0));
    }

    [Fact]
    public void Moving_away_leaves_explored_tiles_behind_and_changing_the_range_applies_at_once()
    {
        using var run = new TestRun(new string('.', 20));
        var player = run.AddPlayer(0, 0);
        run.Drain();
        player.pos = new Vector2Int(1, 0);
        player.pos = new Vector2Int(2, 0);
        player.pos = new Vector2Int(3, 0);
        player.pos = new Vector2Int(4, 0);
        player.pos = new Vector2Int(5, 0);
        player.pos = new Vector2Int(6, 0);
        // Now 7 cells from the start, which is just out of view: (0, 0) falls back to Explored.
        player.pos = new Vector2Int(7, 0);
        Assert.Equal(TileVisiblity.Explored, At(run, 0, 0));
        player.visibilityRange = 9;
        // From x = 7 a range of 9 reaches 8 cells, to x = 15. The range of 3 set next reaches 2,
        // to x = 9, and what drops out stays explored.
        Assert.Equal(TileVisiblity.Visible, At(run, 15, 0));
        player.visibilityRange = 3;
        Assert.Equal(TileVisiblity.Explored, At(run, 15, 0));
        Assert.Equal(TileVisiblity.Visible, At(run, 9, 0));
    }

    /// <summary>
    /// Taking the player off the floor ends the view but not the memory of it: what was visible
    /// turns to Explored rather than staying lit.
    /// </summary>
    [Fact]
    public void A_player_leaving_alive_leaves_the_disc_explored()
    {
        using var run = new TestRun(new string('.', 5));
        var player = run.AddPlayer(0, 0);
        run.floor.Remove(player);
        Assert.Equal(TileVisiblity.Explored, At(run, 2, 0));
    }

    [Fact]
    public void A_creature_sees_along_lines_longer_than_the_player_sees()
    {
        using var run = new TestRun(
            "..............................",
            "...................#..........");
        run.AddPlayer(0, 0);
        // The line is 27 cells long, far beyond the player's 6, so TestVisibility has no such
        // limit. The first string is row y = 1, the open one.
        Assert.True(run.floor.TestVisibility(new Vector2Int(2, 1), new Vector2Int(29, 1)));
        Assert.False(run.floor.TestVisibility(new Vector2Int(2, 0), new Vector2Int(29, 0)));
        // The wall at x = 19 is the target here. A blocker at the end of a line does not hide
        // itself, only what lies behind it.
        Assert.True(run.floor.TestVisibility(new Vector2Int(29, 0), new Vector2Int(19, 0)));
    }

    [Fact]
    public void What_blocks_sight_kept_through_changes_answers_as_if_every_tile_were_asked_anew()
    {
        using var run = new TestRun("......", "......", "......", "......");
        // A fixed seed, so a failure comes back with the same changes.
        var choices = new System.Random(7);
        var bodies = new List<Body>();
        for (var change = 0; change < 300; change++)
        {
            var cell = new Vector2Int(choices.Next(6), choices.Next(4));
            var body = bodies.Count > 0 ? bodies[choices.Next(bodies.Count)] : null;
            // A case whose guard fails matches nothing, and the round then compares without a
            // change, which does no harm.
            switch (choices.Next(7))
            {
                case 0 when bodies.Count < 8:
                    Body added = choices.Next(2) == 0 ? new Rubble(cell) : new TestActor(cell);
                    run.floor.Put(added);
                    bodies.Add(added);
                    break;
                case 1 when body != null:
                    run.floor.Remove(body);
                    bodies.Remove(body);
                    break;
                case 2 when body != null:
                    body.pos = cell;
                    break;
                case 3 when body != null && run.floor.bodies[cell] is Actor other && other != body:
                    body.SwapPositions(other);
                    break;
                case 4 when body != null && choices.Next(5) == 0:
                    // Shares a cell with whoever stands there, until a step moves one of them off.
                    body._pos = cell;
                    // Writing _pos goes past the setter, so the floor has to be told by hand that
                    // a body moved, or it would go on with what it kept.
                    run.floor.BodyMoved();
                    break;
                case 5:
                    run.floor.Put(new Fern(cell));
                    break;
                case 6:
                    run.floor.Put(choices.Next(2) == 0 ? new Wall(cell) : new Ground(cell));
                    break;
            }
            // Must be asked before the reset on the next line. Asked after it, both lists would be
            // fresh and the comparison would prove nothing.
            var kept = SightBetweenAllCells(run);
            run.floor.SightBlockersChangedEverywhere();
            Assert.Equal(SightBetweenAllCells(run), kept);
        }
    }

    [Fact]
    public void Of_bodies_sharing_a_cell_the_one_answering_for_it_decides_whether_it_blocks_sight()
    {
        using var run = new TestRun(".....", ".....");
        var rubble = new Rubble(new Vector2Int(2, 0));
        var actor = new TestActor(new Vector2Int(2, 1));
        run.floor.PutAll(rubble, actor);
        var (from, to) = (new Vector2Int(0, 0), new Vector2Int(4, 0));
        Assert.False(run.floor.TestVisibility(from, to));
        // Puts the actor into the rubble's cell without the setter. Sight is then clear, so the
        // actor answers for the cell and the rubble beneath it does not count.
        actor._pos = rubble.pos;
        run.floor.BodyMoved();
        Assert.True(run.floor.TestVisibility(from, to));
        // An ordinary step off the shared cell leaves the rubble to answer for it, and the line is
        // blocked again.
        actor.pos = new Vector2Int(3, 1);
        Assert.False(run.floor.TestVisibility(from, to));
    }

    /// <summary>
    /// Asks every ordered pair, 24 × 24 = 576 answers on the map of the random changes. The answers
    /// carry no cells, so two lists compare only because both walk the floor in the same order.
    /// </summary>
    private static List<bool> SightBetweenAllCells(TestRun run)
    {
        var cells = run.floor.EnumerateFloor().ToList();
        return cells.SelectMany(from => cells.Select(to => run.floor.TestVisibility(from, to))).ToList();
    }
}
