/*
 * Checks how tiles are drawn and how they answer the player, on small floors written as text.
 * TinyRun.Make turns the rows into a model, HeadlessGame.Show displays it, and
 * FloorController.current gives the view of a tile, whose children and renderer are then
 * inspected. The remaining tests send key taps or long presses and read the outcome from the
 * model: the tile's type, the player's cell and the log.
 */
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;
using Cavebloom.Game.Presentation.Views.Creatures;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Tiles;
using Cavebloom.Engine.Input;

namespace Cavebloom.Game.Tests.Presentation.Headless;

[Collection(WindowCollection.Name)]
public sealed class TileViewTests
{
    /// <summary>
    /// The first row is the top of the floor and y counts up from the bottom row, so the player's
    /// sign is at (2, 2). A space is a chasm, a dot is ground and a hash is a wall.
    /// </summary>
    private static readonly string[] Map =
    [
        "#######",
        "#.....#",
        "#.@.  #",
        "#.... #",
        "#######",
    ];

    /// <summary>
    /// The names are sorted, so the expectations do not depend on the order in which the child
    /// objects were added.
    /// </summary>
    private static string[] PartsOf(Floor floor, int x, int y)
    {
        var view = FloorController.current!.ViewFor(floor.tiles[x, y]!)!;
        return view.transform.children.Select(c => c.name).Order().ToArray();
    }

    [Fact]
    public void Walls_show_faces_only_toward_open_cells_and_chasms_their_rims_toward_ground()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Map));
        game.Frames(2);
        var floor = model.home!;

        // The top wall at (2, 4) has open ground only below it, the corner at (0, 4) touches no
        // open cell along its sides, and the left wall at (0, 2) faces ground on its right.
        Assert.Equal(["fade-below"], PartsOf(floor, 2, 4));
        Assert.Empty(PartsOf(floor, 0, 4));
        Assert.Equal(["fade-right"], PartsOf(floor, 0, 2));
        // The chasm at (4, 2) has another chasm on its right and so no rim there. The one at (5,
        // 1) has a chasm above but walls to the right and below, which get rims just as ground
        // does.
        Assert.Equal(["borderBottom", "borderLeft", "borderTop", "fade"], PartsOf(floor, 4, 2));
        Assert.Equal(["borderBottom", "borderLeft", "borderRight"], PartsOf(floor, 5, 1));
    }

    [Fact]
    public void A_tile_in_sight_brightens_over_frames_and_an_unexplored_one_is_drawn_by_nothing()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Map));
        var floor = model.home!;
        var tile = floor.tiles[1, 3]!;
        var renderer = FloorController.current!.ViewFor(tile)!.GetComponent<SpriteRenderer>()!;
        game.Seconds(1f);
        Assert.Equal(1f, renderer.color.r, 2);

        tile.visibility = TileVisiblity.Explored;
        game.Frames(1);
        // One frame after leaving sight the colour has moved only part of the way from 1 towards
        // 0.45, so the change is gradual.
        Assert.InRange(renderer.color.r, 0.8f, 0.9f);
        game.Seconds(1f);
        Assert.Equal(0.45f, renderer.color.b, 2);

        tile.visibility = TileVisiblity.Unexplored;
        game.Frames(1);
        // Becoming unexplored is not faded: the renderer is off after a single frame.
        Assert.False(renderer.enabled);
    }

    [Fact]
    public void A_fungal_wall_joins_the_walls_and_is_cleared_by_stepping_into_it_or_by_choosing_it_from_afar()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(
            "########",
            "#@f....#",
            "#.#....#",
            "#......f",
            "########"));
        game.Frames(2);
        var floor = model.home!;
        var player = model.player!;
        // The fungal wall at (2, 3) shows faces to the open cells beside it. The plain wall under
        // it, at (2, 2), has none facing up, so the two count as joined.
        Assert.Equal(["fade-left", "fade-right"], PartsOf(floor, 2, 3));
        Assert.Equal(["fade-below", "fade-left", "fade-right"], PartsOf(floor, 2, 2));
        Assert.IsType<FungalWallController>(FloorController.current!.ViewFor(floor.tiles[2, 3]!)!.GetComponent<TileController>());

        game.Tap(Key.Right);
        game.Seconds(0.5f);
        Assert.IsType<Ground>(floor.tiles[2, 3]);
        // The step is spent on clearing the wall, so the player has not moved.
        Assert.Equal(new Vector2Int(1, 3), player.pos);
        Assert.True(floor.tiles[3, 3]!.visibility == TileVisiblity.Visible, "the cleared wall no longer hides what is behind it");

        var far = floor.tiles[7, 1]!;
        // An unexplored wall must not react to the press, or the player could act on something not
        // yet seen; the same press works below once the tile is explored.
        far.visibility = TileVisiblity.Unexplored;
        game.Press(game.ScreenPointOf(7, 1), 0.6f);
        game.Seconds(1f);
        Assert.IsType<FungalWall>(floor.tiles[7, 1]);
        Assert.Equal(new Vector2Int(1, 3), player.pos);

        far.visibility = TileVisiblity.Explored;
        game.Press(game.ScreenPointOf(7, 1), 0.6f);
        // Four seconds leave time to walk from (1, 3) to a cell next to (7, 1) and clear the wall
        // from there.
        game.Seconds(4f);
        Assert.IsType<Ground>(floor.tiles[7, 1]);
        Assert.True(player.IsNextTo(new Vector2Int(7, 1)), $"cleared from {player.pos}");
    }

    [Fact]
    public void A_fungal_wall_with_no_way_up_to_it_is_not_cleared_from_afar()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#######", "#@.#.f#", "#######"));
        var floor = model.home!;
        // The tile is marked explored so that the wall at x = 3, which cuts the row in two, is
        // what stops the order and not missing sight.
        floor.tiles[5, 1]!.visibility = TileVisiblity.Explored;

        game.Press(game.ScreenPointOf(5, 1), 0.6f);
        game.Seconds(2f);

        Assert.IsType<FungalWall>(floor.tiles[5, 1]);
        Assert.Equal(new Vector2Int(1, 1), model.player!.pos);
    }

    [Fact]
    public void Stepping_onto_a_hole_only_logs_a_line()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#####", "#@o.#", "#####"));
        // IsType accepts the exact type alone, so this also shows that a hole has no controller
        // class of its own.
        Assert.IsType<TileController>(FloorController.current!.ViewFor(model.home!.tiles[2, 1]!)!.GetComponent<TileController>());

        game.Tap(Key.Right);
        game.Seconds(0.5f);

        Assert.Equal(new Vector2Int(2, 1), model.player!.pos);
        Assert.Contains(log.all, line => line.message == "transport player!");
        // Despite the logged line the player stays on the same floor, standing on the hole's cell.
        Assert.Same(model.home, model.player.floor);
    }
}
