using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Floors;

public class VisibilityTests
{
    private static TileVisiblity At(TestRun run, int x, int y) => run.floor.tiles[x, y]!.visibility;

    [Fact]
    public void The_eight_neighbours_are_seen_even_diagonally_between_walls()
    {
        using var run = new TestRun(
            ".#...",
            "#.#..",
            ".#...");
        run.AddPlayer(1, 1);
        Assert.Equal(TileVisiblity.Visible, At(run, 0, 2));
        Assert.Equal(TileVisiblity.Visible, At(run, 2, 0));
        Assert.Equal(TileVisiblity.Unexplored, At(run, 4, 1));
    }

    [Fact]
    public void A_wall_behind_an_open_cell_is_seen_but_a_wall_behind_a_wall_is_not()
    {
        using var run = new TestRun("...##.#");
        run.AddPlayer(0, 0);
        Assert.Equal(TileVisiblity.Visible, At(run, 3, 0));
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
        run.floor.Put(new Cavebloom.Core.Model.Actors.Rubble(new Vector2Int(3, 0)));
        Assert.False(run.floor.TestVisibility(new Vector2Int(0, 0), new Vector2Int(4, 0)));
        Assert.Equal(TileVisiblity.Explored, At(run, 4, 0));
    }

    [Fact]
    public void The_disc_stops_short_of_the_range_and_a_tile_put_at_the_range_shows_itself()
    {
        using var run = new TestRun(new string('.', 10));
        run.AddPlayer(0, 0);
        Assert.Equal(TileVisiblity.Visible, At(run, 6, 0));
        Assert.Equal(TileVisiblity.Unexplored, At(run, 7, 0));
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
        player.pos = new Vector2Int(7, 0);
        Assert.Equal(TileVisiblity.Explored, At(run, 0, 0));
        player.visibilityRange = 9;
        Assert.Equal(TileVisiblity.Visible, At(run, 15, 0));
        player.visibilityRange = 3;
        Assert.Equal(TileVisiblity.Explored, At(run, 15, 0));
        Assert.Equal(TileVisiblity.Visible, At(run, 9, 0));
    }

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
        Assert.True(run.floor.TestVisibility(new Vector2Int(2, 1), new Vector2Int(29, 1)));
        Assert.False(run.floor.TestVisibility(new Vector2Int(2, 0), new Vector2Int(29, 0)));
        Assert.True(run.floor.TestVisibility(new Vector2Int(29, 0), new Vector2Int(19, 0)));
    }
}
