using Cavebloom.Core.Model.Floors;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;
using Cavebloom.Game.Presentation.Views.Creatures;
using Cavebloom.Game.Presentation.Views.Floors;

namespace Cavebloom.Game.Tests.Presentation.Headless;

[Collection(WindowCollection.Name)]
public sealed class TileViewTests
{
    private static readonly string[] Map =
    [
        "#######",
        "#.....#",
        "#.@.  #",
        "#.... #",
        "#######",
    ];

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

        Assert.Equal(["fade-below"], PartsOf(floor, 2, 4));
        Assert.Empty(PartsOf(floor, 0, 4));
        Assert.Equal(["fade-right"], PartsOf(floor, 0, 2));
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
        Assert.InRange(renderer.color.r, 0.8f, 0.9f);
        game.Seconds(1f);
        Assert.Equal(0.45f, renderer.color.b, 2);

        tile.visibility = TileVisiblity.Unexplored;
        game.Frames(1);
        Assert.False(renderer.enabled);
    }
}
