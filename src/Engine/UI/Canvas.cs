using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>
/// The root of an interface. A screen canvas covers the screen; with a reference size its units scale so that the
/// screen is that many units tall, or that many wide when it is narrower than the reference's shape, so the
/// interface fits a tall window too. A world canvas sits in the world.
/// </summary>
public sealed class Canvas : Renderer
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvas units of screen height; 0 keeps one unit per pixel.</summary>
    public float referenceHeight;

    /// <summary>Canvas units the screen is at least wide; 0 scales by the height alone.</summary>
    public float referenceWidth;

    internal override bool needsRectTransform => true;

    public float scaleFactor
    {
        get
        {
            if (referenceHeight <= 0)
            {
                return 1f;
            }
            var byHeight = world.backend.screenHeight / referenceHeight;
            return referenceWidth > 0 ? MathF.Min(byHeight, world.backend.screenWidth / referenceWidth) : byHeight;
        }
    }

    internal Vector2 screenSize => new Vector2(world.backend.screenWidth, world.backend.screenHeight) / scaleFactor;

    internal override bool drawsInWorld => renderMode == RenderMode.WorldSpace;

    internal override void Draw(RenderContext context, Rect? clip)
    {
        if (renderMode == RenderMode.WorldSpace && context.camera is { } camera)
        {
            var ppu = camera.pixelsPerUnit;
            var cameraAt = new Vector2(camera.transform.position.X, camera.transform.position.Y);
            var toScreen = Matrix3x2.CreateTranslation(-cameraAt) * Matrix3x2.CreateScale(ppu)
                * Matrix3x2.CreateTranslation(camera.pixelWidth / 2f, camera.pixelHeight / 2f);
            world.ui.DrawCanvas(this, context.renderer, toScreen);
        }
    }

    internal override void OnJoinWorld(World world)
    {
        base.OnJoinWorld(world);
        world.ui.canvases.Add(this);
    }

    internal override void OnLeaveWorld(World world)
    {
        base.OnLeaveWorld(world);
        world.ui.canvases.Remove(this);
    }
}
