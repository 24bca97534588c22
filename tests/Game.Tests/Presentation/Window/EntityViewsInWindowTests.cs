using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Views;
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
        camera.transform.position = new Vector3((ViewGallery.Width - 1) / 2f, 10f, -10);
        game.Seconds(0.5);
        game.Screenshot("views-gallery.png");

        foreach (var (name, y) in new[] { ("views-creatures.png", 15f), ("views-grasses.png", 10f), ("views-plants-items.png", 4.5f) })
        {
            camera.orthographicSize = 3.2f;
            foreach (var x in new[] { 6f, 16.5f, 27f })
            {
                camera.transform.position = new Vector3(x, y, -10);
                game.Seconds(0.3);
                game.Screenshot(name.Replace(".png", $"-{x:0}.png"));
            }
        }
        Assert.Empty(log.exceptions);
    }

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
