using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// Looks straight down on the world. The orthographic size is half the visible height in world units;
/// screen points are pixels from the lower-left corner; viewport points run from 0 to 1.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.08f, 0.08f, 0.1f);

    public int pixelWidth => world.backend.screenWidth;
    public int pixelHeight => world.backend.screenHeight;
    public float aspect => pixelHeight == 0 ? 1f : pixelWidth / (float)pixelHeight;

    /// <summary>Screen pixels per world unit at the current size.</summary>
    public float pixelsPerUnit => pixelHeight / (2f * orthographicSize);

    private Vector2 center => new(transform.position.X, transform.position.Y);
    private Vector2 screenCenter => new(pixelWidth / 2f, pixelHeight / 2f);

    /// <summary>
    /// The camera as it is now; it stays true while nothing moves the camera or resizes the screen. The world is
    /// shown moved to the nearest whole pixel, so a gliding camera moves every sprite by whole pixels together: tile
    /// edges that fall on pixel edges stay there, and nothing shimmers against its neighbours.
    /// </summary>
    public CameraView view
    {
        get
        {
            var ppu = pixelsPerUnit;
            var origin = screenCenter - center * ppu;
            return new CameraView(new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)), ppu);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => new(view.ToScreen(new Vector2(world.X, world.Y)), world.Z - transform.position.Z);

    /// <summary>The world point under a screen point, as drawn; z is taken from the screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => new(view.ToWorld(new Vector2(screen.X, screen.Y)), screen.Z);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / pixelWidth, s.Y / pixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z));

    /// <summary>The visible part of the world.</summary>
    public Rect worldView
    {
        get
        {
            var half = new Vector2(orthographicSize * aspect, orthographicSize);
            return Rect.FromMinMax(center - half, center + half);
        }
    }

    internal override void OnJoinWorld(World world) => world.pipeline.cameras.Add(this);
    internal override void OnLeaveWorld(World world) => world.pipeline.cameras.Remove(this);
}
