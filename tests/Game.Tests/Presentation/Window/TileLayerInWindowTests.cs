using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Engine.Backends.Window;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Window;

/// <summary>
/// The tiles are drawn once into a kept picture and shown as one copy, shifted while the camera glides: the screen
/// must stay exactly what drawing every tile each frame shows. The reference pictures were taken from the game with
/// its tiles drawn straight every frame, on fixed frame times, so the same frames give the same pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TileLayerInWindowTests
{
    private const float FrameSeconds = 1f / 60f;
    private static readonly string References = Path.Combine(AppContext.BaseDirectory, "References");

    [WindowFact]
    public void The_game_scene_shows_the_same_pixels_at_three_zooms_while_the_sight_changes()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        var model = TinyRun.Make(
            "##################",
            "#.....#~~~.......#",
            "#.,,..#~~~..?....#",
            "#..@.............#",
            "#.....#....o.....#",
            "#>.f..#.   ......#",
            "#.....#.   ...<..#",
            "##################");
        var floor = model.home!;
        game.world.scenes.LoadScene(GameScene.Name);
        Frames(game, 2);
        // What the player saw before and no longer sees, across the top right; the rest behind the wall stays unknown.
        foreach (var tile in floor.tiles)
        {
            if (tile.pos.x >= 7 && tile.pos.y >= 5 && tile.visibility == TileVisiblity.Unexplored)
            {
                tile.visibility = TileVisiblity.Explored;
            }
        }
        Frames(game, 90);

        var differences = new List<string>();
        Compare(game, ZoomTo(game, 4.5f, frames: 40), "tile-layer-close.png", differences);

        // Through the doorway: cells come into sight and leave it, easing between tints while the camera glides.
        PlayerSteps.MovePlayer(1, 0);
        Compare(game, ZoomTo(game, 7.25f, frames: 9), "tile-layer-middle.png", differences);

        PlayerSteps.MovePlayer(1, 0);
        Compare(game, ZoomTo(game, 11f, frames: 12), "tile-layer-far.png", differences);

        Assert.True(new Vector2Int(5, 4) == model.player!.pos, "the player walked two cells to the doorway");
        Assert.Contains(floor.tiles, t => t.visibility == TileVisiblity.Unexplored);
        Assert.Contains(floor.tiles, t => t.visibility == TileVisiblity.Explored);
        Assert.Empty(differences);
        Assert.Empty(log.exceptions);
    }

    [WindowFact]
    public void A_still_camera_shows_the_kept_picture_with_the_pixels_of_the_tiles_drawn_straight()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        var model = TinyRun.Make(
            "############",
            "#....#~~...#",
            "#.,@.#.....#",
            "#....#. ...#",
            "#>...#...<.#",
            "############");
        foreach (var tile in model.home!.tiles)
        {
            if (tile.pos.x >= 6 && tile.pos.y >= 3 && tile.visibility == TileVisiblity.Unexplored)
            {
                tile.visibility = TileVisiblity.Explored;
            }
        }
        game.world.scenes.LoadScene(GameScene.Name);
        Frames(game, 90);
        var camera = game.world.mainCamera!;
        camera.GetComponent<CameraFollowEntity>()!.enabled = false;

        var differences = new List<string>();
        foreach (var zoom in new[] { 4.5f, 11f })
        {
            ZoomTo(game, zoom, frames: 1);
            // While the camera moves the tiles go straight onto the screen; at the first still frame into the kept picture.
            var at = camera.transform.position;
            camera.transform.position = at + new Vector3(0.37f, 0.21f, 0);
            Frames(game, 1);
            camera.transform.position = at;
            Frames(game, 1);
            var straight = game.Capture();
            Frames(game, 1);
            var drawnIntoThePicture = game.Capture();
            Frames(game, 1);
            var shownAgain = game.Capture();
            foreach (var (name, shown) in new[] { ("first still frame", drawnIntoThePicture), ("second still frame", shownAgain) })
            {
                var (count, first) = straight.DifferencesFrom(shown);
                if (count > 0)
                {
                    differences.Add($"zoom {zoom}, {name}: {count} pixels differ from the tiles drawn straight, the first at {first}");
                }
            }
        }

        Assert.Empty(differences);
        Assert.Empty(log.exceptions);
    }

    private static ScreenCapture ZoomTo(GameWindow game, float zoom, int frames)
    {
        var camera = game.world.mainCamera!;
        camera.GetComponent<CameraZoom>()!.wantedZoom = zoom;
        camera.orthographicSize = zoom;
        Frames(game, frames);
        return game.Capture();
    }

    /// <summary>Fixed frame times rather than the clock's, so a frame's picture does not depend on the machine's speed.</summary>
    private static void Frames(GameWindow game, int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.world.Step(FrameSeconds);
        }
    }

    private static void Compare(GameWindow game, ScreenCapture shown, string reference, List<string> differences)
    {
        game.Screenshot(reference);
        var expected = ReferencePicture.Load(Path.Combine(References, reference));
        var (count, first) = expected.DifferencesFrom(shown);
        if (count > 0)
        {
            differences.Add($"{reference}: {count} pixels differ, the first at {first}");
        }
    }
}
