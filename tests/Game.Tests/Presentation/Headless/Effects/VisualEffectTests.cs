using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Effects;

[Collection(WindowCollection.Name)]
public sealed class VisualEffectTests
{
    [Theory]
    [InlineData(12, "ground", "wall")]
    [InlineData(13, "ground-12", "wall-12")]
    [InlineData(24, "ground-12", "wall-12")]
    [InlineData(25, "ground-24", "wall-24")]
    public void The_ground_and_walls_of_the_deeper_caves_take_their_deep_pictures(int depth, string ground, string wall)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make("#####", "#@..#", "#####");
        var cave = new Floor(depth, 5, 3);
        foreach (var tile in model.home!.tiles.ToList())
        {
            cave.Put(tile is Wall ? new Wall(tile.pos) : new Ground(tile.pos));
        }
        model.cave = cave;
        model.PutPlayerAt(depth, new Vector2Int(1, 1));
        game.Show(model);
        var view = FloorController.current!;

        Assert.Equal(ground, view.ViewFor(cave.tiles[new Vector2Int(2, 1)]!)!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(wall, view.ViewFor(cave.tiles[new Vector2Int(2, 2)]!)!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void A_growing_object_starts_tiny_and_reaches_its_own_size_and_a_faded_one_is_half_gone_at_a_quarter_second()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var grown = Picture(game, new Vector3(2, 2, 1));
        grown.AddComponent<GrowAtStart>();
        var faded = Picture(game, Vector3.One);
        faded.AddComponent<FadeThenDestroy>();

        game.Frames(1);
        Assert.True(grown.transform.localScale.X < 0.1f);
        game.Seconds(0.25f);
        Assert.InRange(faded.GetComponent<SpriteRenderer>()!.color.a, 0.45f, 0.55f);
        Assert.InRange(faded.transform.localScale.X, 0.72f, 0.78f);
        game.Seconds(0.3f);
        Assert.Equal(new Vector3(2, 2, 1), grown.transform.localScale);
        Assert.Null(grown.GetComponent<GrowAtStart>());
        Assert.True(faded.destroyed);
    }

    [Fact]
    public void Leaves_turn_and_change_hue_together_with_their_neighbours()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var leaves = Enumerable.Range(0, 2).Select(i => Picture(game, Vector3.One, new Vector3(i * 0.5f, 0, 0))).ToList();
        foreach (var leaf in leaves)
        {
            leaf.AddComponent<LeafMotionAndColor>();
        }
        game.Frames(1);
        var before = leaves.Select(l => l.GetComponent<SpriteRenderer>()!.color).ToList();
        game.Seconds(2);
        var after = leaves.Select(l => l.GetComponent<SpriteRenderer>()!.color).ToList();

        Assert.All(after, c => Assert.Equal(0.8f, c.a, 3));
        Assert.NotEqual(before[0], after[0]);
        Assert.True(Math.Abs(after[0].r - after[1].r) + Math.Abs(after[0].g - after[1].g) + Math.Abs(after[0].b - after[1].b) < 0.6f);
    }

    private static GameObject Picture(HeadlessGame game, Vector3 scale, Vector3 position = default)
    {
        var made = new GameObject("Picture");
        made.transform.localScale = scale;
        made.transform.localPosition = position;
        made.AddComponent<SpriteRenderer>().sprite = game.world.atlas.white;
        game.world.activeScene.Add(made);
        return made;
    }
}
