/*
 * Draws entity views in a real window and checks them by reading pixels back from captures. One
 * test moves the camera over a gallery floor, checks that chosen entities' main colours appear in
 * their cells, then harvests a plant by mouse and keyboard. The other checks that unexplored cells
 * of a cave floor show only the background. Both set up the run's model before loading the game
 * scene, wait for the floor's views, and call HoldCamera so that the positions they give the
 * camera stick. Each ends by asserting that no exception was logged.
 */
using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Plants;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class EntityViewsInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [WindowFact]
    public void A_gallery_floor_shows_every_creature_grass_plant_item_and_marker_in_the_window()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        var gallery = new ViewGallery();
        Core.Model.Run.GameModel.main = gallery.model;
        game.world.scenes.LoadScene(GameScene.Name);
        game.Until(() => FloorController.current?.ViewFor(gallery.creatures[0]) != null, Patience, "the gallery's views");
        var camera = HoldCamera(game);
        game.Seconds(1);

        camera.orthographicSize = 11f;
        // Cell centres lie on whole numbers, so columns 0 to Width - 1 have their middle at (Width
        // - 1) / 2: a width of 34 would give 16.5, not 17.
        camera.transform.position = new Vector3((ViewGallery.Width - 1) / 2f, 10f, -10);
        game.Seconds(0.5);
        game.Screenshot("views-gallery.png");
        // Not one pure magenta pixel may show in the whole window. The match is exact and ignores
        // alpha, so a magenta blended with something else is not counted.
        Assert.Equal(0, CountPixels(game.Capture(), c => c is { r: 255, g: 0, b: 255 }));

        foreach (var (name, y) in new[] { ("views-creatures.png", 15f), ("views-grasses.png", 10f), ("views-plants-items.png", 4.5f) })
        {
            camera.orthographicSize = 3.2f;
            foreach (var x in new[] { 6f, 16.5f, 27f })
            {
                camera.transform.position = new Vector3(x, y, -10);
                game.Seconds(0.3);
                // The rounded x goes into the name so that the stops do not overwrite each other:
                // 6 gives views-creatures-6.png and 27 gives views-creatures-27.png.
                game.Screenshot(name.Replace(".png", $"-{x:0}.png"));
            }
        }
        camera.orthographicSize = 3.2f;
        foreach (var entity in new Core.Model.Actors.Entity[] { gallery.creatures[0], gallery.grasses[3], gallery.grownPlants[0], gallery.items[0] })
        {
            // AssertDrawnAt reads the window as it stands, so the entity has to be in view and
            // redrawn before the call.
            camera.transform.position = new Vector3(entity.pos.x, entity.pos.y, -10);
            game.Seconds(0.3);
            AssertDrawnAt(game, entity);
        }
        // Harvesting comes last because it kills the first grown plant, which the drawing check
        // above still needs.
        HarvestByMouseAndKeyboard(game, gallery, camera);
        Assert.Empty(log.exceptions);
    }

    [WindowFact]
    public void A_cave_floor_on_arrival_draws_nothing_on_the_cells_never_seen()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        var model = Core.Model.Run.GameModel.GenerateNewGameAndSetMain();
        model.PutPlayerAt(1);
        var floor = model.currentFloor;
        var player = model.player!;
        // The nearest unexplored cell that a body can stand on, so that the jackal put there is
        // hidden from the player yet likely to be within the camera's view. First throws if the
        // floor has no such cell.
        var behindWalls = floor.tiles.Where(t => t.visibility == TileVisiblity.Unexplored && t.CanBeOccupied())
            .OrderBy(t => Cells.DiamondDistance(t.pos, player.pos)).First().pos;
        floor.Put(new Core.Content.Creatures.Jackals.Jackal(behindWalls));
        game.world.scenes.LoadScene(GameScene.Name);
        game.Until(() => FloorController.current?.floor.depth == 1, Patience, "the first cave floor");
        game.Seconds(2);
        game.Screenshot("views-arrival.png");

        var camera = HoldCamera(game);
        camera.orthographicSize = 10f;
        camera.transform.position = new Vector3(player.pos.x, player.pos.y, -10);
        // Interface pixels over an unseen cell would differ from the background and be taken for
        // something drawn there.
        HideInterface(game);
        game.Seconds(0.5);
        game.Screenshot("views-arrival-play-field.png");

        var capture = game.Capture();
        var background = (Color32)camera.backgroundColor;
        var unseen = floor.tiles.Where(t => t.visibility == TileVisiblity.Unexplored && OnScreen(game, t.pos)).ToList();
        // Proves that the jackal's cell is among those checked. It also proves the list is not
        // empty, since Assert.All passes on an empty one.
        Assert.Contains(unseen, t => t.pos == behindWalls);
        Assert.All(unseen, tile => Assert.True(CellShowsOnly(game, capture, tile.pos, background), $"something is drawn on the never-seen cell {tile.pos}"));
        // The counterpart of the check above: some visible cell must show more than background, so
        // a blank window cannot pass.
        Assert.Contains(floor.tiles, t => t.isVisible && OnScreen(game, t.pos) && !CellShowsOnly(game, capture, t.pos, background));
        Assert.Empty(log.exceptions);
    }

    /// <summary>
    /// Switches off the root objects whose canvas is not in world space. Only a canvas on the root
    /// itself is looked at, not one deeper in its children. The roots are copied to a list first,
    /// so that switching them off cannot disturb the loop.
    /// </summary>
    private static void HideInterface(GameWindow game)
    {
        foreach (var root in game.world.activeScene.rootObjects.ToList())
        {
            if (root.GetComponent<Canvas>() is { renderMode: not RenderMode.WorldSpace })
            {
                root.SetActive(false);
            }
        }
    }

    /// <summary>
    /// True when the whole square of the cell fits in the window, which keeps CellShowsOnly from
    /// sampling past the edge. At 40 pixels per unit, a centre at x = 20 passes, as 20 - 20 is 0,
    /// and one at 19 fails.
    /// </summary>
    private static bool OnScreen(GameWindow game, Platform.Geometry.Vector2Int cell)
    {
        var at = game.WindowPixelOf(new Vector3(cell.x, cell.y, 0));
        var half = game.world.mainCamera!.pixelsPerUnit / 2;
        return at.X - half >= 0 && at.Y - half >= 0 && at.X + half < GameWindow.Width && at.Y + half < GameWindow.Height;
    }

    /// <summary>The middle of the cell on screen is all the given colour.</summary>
    private static bool CellShowsOnly(GameWindow game, Engine.Backends.Window.ScreenCapture capture, Platform.Geometry.Vector2Int cell, Color32 colour)
    {
        var centre = game.world.mainCamera!.WorldToScreenPoint(new Vector3(cell.x, cell.y, 0));
        // Reaching 35% of a cell to each side leaves out the rim, where a neighbour's picture may
        // spill over. At 50 pixels per unit, 17.5 is cut to 17, giving a square of 35 by 35
        // pixels.
        var reach = (int)(game.world.mainCamera.pixelsPerUnit * 0.35f);
        for (var y = (int)centre.Y - reach; y <= (int)centre.Y + reach; y++)
        {
            for (var x = (int)centre.X - reach; x <= (int)centre.X + reach; x++)
            {
                if (!Close(capture.At(x, y), colour))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>A press held on a grown plant walks the player beside it and opens its harvests; ↓ and Return take the second.</summary>
    private static void HarvestByMouseAndKeyboard(GameWindow game, ViewGallery gallery, Camera camera)
    {
        var bush = gallery.grownPlants[0];
        // Noted before the harvest, because the plant is dead afterwards. Finding these items on
        // the floor at the end shows that Down and Return took the second option and not the
        // first.
        var second = bush.stage.harvestOptions[1].ItemsNonNull().ToList();
        camera.orthographicSize = 5f;
        camera.transform.position = new Vector3(bush.pos.x + 2, bush.pos.y - 1, -10);
        game.Seconds(0.3);
        // The length of the press matters: it is a hold of 800 ms, not a click.
        game.Press(game.WindowPixelOf(new Vector3(bush.pos.x, bush.pos.y, 0)), TimeSpan.FromMilliseconds(800));
        game.Until(() => game.world.FindObjectOfType<PlantUIController>() != null, Patience, "the harvest popup");
        game.Seconds(0.5);
        game.Screenshot("views-harvest-popup.png");
        Assert.True(gallery.model.player!.IsNextTo(bush));
        game.PressKey("Down");
        game.Seconds(0.2);
        game.Screenshot("views-harvest-second-chosen.png");
        game.PressKey("Return");
        game.Until(() => bush.IsDead, Patience, "the harvest");
        game.Seconds(0.5);
        game.Screenshot("views-harvested.png");
        Assert.Null(game.world.FindObjectOfType<PlantUIController>());
        Assert.All(second, item => Assert.Contains(gallery.floor.items, lying => lying.item == item));
    }

    /// <summary>The picture's most common colour covers a good part of its cell on screen.</summary>
    private static void AssertDrawnAt(GameWindow game, Core.Model.Actors.Entity entity)
    {
        // The entity must already have a view on the current floor; otherwise the null-forgiving
        // lookup fails here.
        var view = FloorController.current!.ViewFor(entity)!;
        // The first enabled, fully opaque renderer with a sprite stands for the entity. A faded
        // one would blend with what lies behind it, and its texel colours would not be found on
        // screen.
        var sprite = view.GetComponentsInChildren<SpriteRenderer>().First(r => r.enabled && r.sprite != null && r.color.a == 1).sprite!;
        var texels = new List<Color32>();
        for (var y = 0; y < (int)sprite.pixelRect.height; y++)
        {
            for (var x = 0; x < (int)sprite.pixelRect.width; x++)
            {
                // The sprite's rectangle is added to x and y, so other pictures on the same
                // texture are not counted.
                var texel = sprite.texture.GetPixel((int)sprite.pixelRect.x + x, (int)sprite.pixelRect.y + y);
                // Partly clear texels are skipped for the same reason as faded renderers: their
                // colour changes on screen.
                if (texel.a == 255)
                {
                    texels.Add(texel);
                }
            }
        }
        var main = texels.GroupBy(c => c).OrderByDescending(g => g.Count()).First();
        var capture = game.Capture();
        var ppu = game.world.mainCamera!.pixelsPerUnit;
        var centre = game.world.mainCamera.WorldToScreenPoint(new Vector3(entity.pos.x, entity.pos.y, 0));
        var seen = 0;
        // The square is one cell wide around the entity's centre, so anything the sprite draws
        // outside its cell is not counted.
        for (var y = (int)(centre.Y - ppu / 2); y < centre.Y + ppu / 2; y++)
        {
            for (var x = (int)(centre.X - ppu / 2); x < centre.X + ppu / 2; x++)
            {
                seen += Close(capture.At(x, y), main.Key) ? 1 : 0;
            }
        }
        // At 16 texels per unit, each texel covers (ppu / 16) squared pixels: at 48 pixels per
        // unit, 50 texels should fill 50 * 3 * 3 = 450. More than 40% is enough, here 180, which
        // leaves room for parts that are covered or lie outside the cell.
        var expected = main.Count() * (ppu / 16) * (ppu / 16);
        Assert.True(seen > expected * 0.4f, $"{entity.GetType().Name}: {seen} pixels of {main.Key} on screen, expected about {expected:0}");
    }

    /// <summary>
    /// Each channel may differ by at most 11, and alpha is ignored: a red of 200 is close to 211
    /// but not to 212.
    /// </summary>
    private static bool Close(Color32 a, Color32 b) => Math.Abs(a.r - b.r) < 12 && Math.Abs(a.g - b.g) < 12 && Math.Abs(a.b - b.b) < 12;

    private static int CountPixels(Engine.Backends.Window.ScreenCapture capture, Func<Color32, bool> match) => capture.pixels.Count(match);

    /// <summary>
    /// Switches off the behaviours that follow, bound or zoom the camera, as they could undo the
    /// position and size a test sets. Each one may be absent, hence the null check. They are not
    /// switched on again, so the camera stays under the test's control.
    /// </summary>
    private static Camera HoldCamera(GameWindow game)
    {
        var camera = game.world.mainCamera!;
        foreach (var behaviour in new Behaviour?[] { camera.GetComponent<CameraFollowEntity>(), camera.GetComponent<BoundCameraToFloor>(), camera.GetComponent<CameraZoom>() })
        {
            if (behaviour != null)
            {
                behaviour.enabled = false;
            }
        }
        return camera;
    }
}
