using System.Numerics;
using Cavebloom.Engine.Backends.Window;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Tests.Window;

/// <summary>
/// While the camera glides the kept tiles are a copy of their picture shifted by the whole pixels the camera moved:
/// every frame must be exactly what drawing the tiles straight shows. Straight frames are had by changing the scale
/// for a frame, which the picture never survives.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeptLayerInWindowTests
{
    private const int Width = 480;
    private const int Height = 320;
    private const int TileOrder = 1;
    // Not a whole number of pixels a unit, so tile edges and texels fall between pixels.
    private const float Size = 4.3f;
    private const float FrameSeconds = 1f / 60f;

    private sealed class Floor : IDisposable
    {
        public readonly World world = new(new RaylibBackend(Width, Height, "Cavebloom kept layer test", resizable: false));
        public readonly List<SpriteRenderer> tiles = new();
        public Camera camera = null!;

        public Floor()
        {
            var backend = (RaylibBackend)world.backend;
            var stripes = new PixelImage(16, 16).Fill(new Color32(90, 80, 70, 255));
            for (var i = 0; i < 16; i += 3)
            {
                stripes.Disc(i, 15 - i, 1, new Color32(200, 190, 150, 255));
            }
            world.atlas = new SpriteAtlasBuilder().Add("tile", stripes).Add("plain", new PixelImage(16, 16).Fill(new Color32(255, 255, 255, 255))).Build("atlas");
            world.sortingLayers.Define("Default");
            world.KeepDrawnUpTo("Default", TileOrder);
            world.scenes.Register("Scenes/Floor", scene =>
            {
                var eye = scene.Create("Main Camera");
                eye.tag = Camera.MainCameraTag;
                camera = eye.AddComponent<Camera>();
                camera.orthographicSize = Size;
                eye.transform.position = new Vector3(0.21f, -0.13f, -10);
                for (var x = -12; x <= 12; x++)
                {
                    for (var y = -7; y <= 7; y++)
                    {
                        // Some cells left open, so the background shows between tiles.
                        if ((x * 7 + y * 3) % 11 != 0)
                        {
                            tiles.Add(Sprite(scene, "tile", new Vector3(x, y, 0), 0, new Color(1f - (x + 12) / 40f, 1f, 1f - (y + 7) / 25f)));
                        }
                    }
                }
                // A stain kept inside a mask, as the game's shows only where a cell is open.
                var mask = scene.Create("mask");
                mask.transform.position = new Vector3(1, 1, 0);
                mask.transform.localScale = new Vector3(2, 1, 1);
                mask.AddComponent<SpriteMask>().sprite = world.atlas["plain"];
                Sprite(scene, "plain", new Vector3(1.5f, 1, 0), TileOrder, new Color(0.8f, 0.1f, 0.1f, 0.5f)).maskInteraction =
                    SpriteMaskInteraction.VisibleInsideMask;
            });
            world.scenes.LoadScene("Scenes/Floor");
            backend.targetFrameRate = 0;
            Frames(2);
        }

        private static SpriteRenderer Sprite(Cavebloom.Engine.Scenes.Scene scene, string sprite, Vector3 at, int order, Color color)
        {
            var o = scene.Create(sprite);
            o.transform.position = at;
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = scene.world.atlas[sprite];
            r.sortingOrder = order;
            r.color = color;
            return r;
        }

        public Vector2 at => new(camera.transform.position.X, camera.transform.position.Y);

        public void MoveTo(Vector2 point) => camera.transform.position = new Vector3(point, -10);

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                world.Step(FrameSeconds);
            }
        }

        public ScreenCapture Capture() => ((RaylibBackend)world.backend).Capture();

        /// <summary>The frame the tiles give drawn one by one under the camera at this point; the camera stays there.</summary>
        public ScreenCapture Straight(Vector2 point)
        {
            MoveTo(point);
            camera.orthographicSize = Size * 1.1f;
            Frames(1);
            camera.orthographicSize = Size;
            Frames(1);
            return Capture();
        }

        public void Dispose() => world.Dispose();
    }

    [WindowFact]
    public void A_gliding_camera_shows_the_tiles_as_drawn_straight()
    {
        using var floor = new Floor();
        floor.Frames(2);
        var still = floor.at;
        var differences = new List<string>();

        // A slow glide, with a tile's tint changing on the way, stays within the picture's margin and ends between
        // whole pixels.
        var step = new Vector2(0.013f, 0.021f);
        for (var i = 1; i <= 6; i++)
        {
            floor.MoveTo(still + step * i);
            if (i == 3)
            {
                floor.tiles.First(t => t.transform.position == new Vector3(2, 0, 0)).color = new Color(0.2f, 0.4f, 1f);
            }
            floor.Frames(1);
        }
        var glided = floor.Capture();
        var gliding = floor.at;
        Assert.NotEqual(still.ToString(), gliding.ToString());

        // The camera stops: the picture stays where the glide left it.
        floor.Frames(1);
        var stopped = floor.Capture();
        var straight = floor.Straight(gliding);
        Differ(differences, "slow glide", straight, glided);
        Differ(differences, "still frame after the glide", straight, stopped);

        // A fast glide leaves the margin every frame: the picture is drawn again under each frame's camera.
        floor.Frames(1);
        var from = floor.at;
        for (var i = 1; i <= 3; i++)
        {
            floor.MoveTo(from + new Vector2(1.7f, -1.1f) * i);
            floor.Frames(1);
        }
        var fast = floor.Capture();
        Differ(differences, "fast glide", floor.Straight(floor.at), fast);

        Assert.Empty(differences);
    }

    private static void Differ(List<string> differences, string what, ScreenCapture expected, ScreenCapture shown)
    {
        var (count, first) = expected.DifferencesFrom(shown);
        if (count > 0)
        {
            differences.Add($"{what}: {count} pixels differ from the tiles drawn straight, the first at {first}");
        }
    }
}
