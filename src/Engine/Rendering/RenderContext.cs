using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Turns world-space sprites into screen draws through one camera, culling what lies off screen.</summary>
internal sealed class RenderContext
{
    public IRenderer renderer { get; private set; } = null!;
    public Camera? camera { get; private set; }
    public Rect screen { get; private set; }

    // Read once a frame: nothing moves the camera while a frame draws, and a thousand sprites ask.
    private CameraView _view;

    public float pixelsPerUnit => _view.pixelsPerUnit;

    /// <summary>This frame's camera view; a kept picture drawn under another view is drawn again.</summary>
    public CameraView view => _view;

    /// <summary>Aims the pipeline's one context at this frame's renderer, camera and screen, so drawing a frame makes no garbage.</summary>
    public RenderContext For(IRenderer frameRenderer, Camera? frameCamera, int screenWidth, int screenHeight) =>
        // Without a camera a world unit is a pixel from the lower-left corner.
        For(frameRenderer, frameCamera, frameCamera?.view ?? new CameraView(Vector2.Zero, 1f), screenWidth, screenHeight);

    /// <summary>Aims it at a picture of its own size seen under a view of its own, such as the kept picture's.</summary>
    public RenderContext For(IRenderer frameRenderer, Camera? frameCamera, CameraView view, int width, int height)
    {
        renderer = frameRenderer;
        camera = frameCamera;
        screen = new Rect(0, 0, width, height);
        _view = view;
        return this;
    }

    public Vector2 WorldToScreen(Vector3 world) => _view.ToScreen(new Vector2(world.X, world.Y));

    public Vector2 ScreenToWorld(Vector2 screenPoint) => _view.ToWorld(screenPoint);

    public void DrawSprite(Sprite sprite, Matrix4x4 world, Color tint, bool flipX, bool flipY, Rect? worldClip)
    {
        var xAxis = new Vector2(world.M11, world.M12);
        var yAxis = new Vector2(world.M21, world.M22);
        var mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0;
        var angle = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        var scale = new Vector2(xAxis.Length(), yAxis.Length());
        var pivot = sprite.pivot;
        if (mirrored)
        {
            flipY = !flipY;
            pivot.Y = 1 - pivot.Y;
        }
        var worldSize = sprite.size * scale;
        var origin = new Vector3(world.M41, world.M42, world.M43);
        if (worldClip is { } clip)
        {
            if (MathF.Abs(angle) < 0.01f)
            {
                DrawCropped(sprite, origin, worldSize, pivot, tint, flipX, flipY, clip);
                return;
            }
            renderer.PushClip(ScreenRectOf(clip));
            Emit(sprite.texture, sprite.pixelRect, origin, worldSize, pivot, angle, tint, flipX, flipY);
            renderer.PopClip();
            return;
        }
        Emit(sprite.texture, sprite.pixelRect, origin, worldSize, pivot, angle, tint, flipX, flipY);
    }

    private void DrawCropped(Sprite sprite, Vector3 origin, Vector2 worldSize, Vector2 pivot, Color tint, bool flipX, bool flipY, Rect clip)
    {
        var bounds = new Rect(origin.X - pivot.X * worldSize.X, origin.Y - pivot.Y * worldSize.Y, worldSize.X, worldSize.Y);
        if (!bounds.Overlaps(clip) || worldSize.X <= 0 || worldSize.Y <= 0)
        {
            return;
        }
        var inside = bounds.Intersect(clip);
        var u0 = (inside.x - bounds.x) / bounds.width;
        var u1 = (inside.xMax - bounds.x) / bounds.width;
        var v0 = (inside.y - bounds.y) / bounds.height;
        var v1 = (inside.yMax - bounds.y) / bounds.height;
        var src = sprite.pixelRect;
        var left = flipX ? 1 - u1 : u0;
        var top = flipY ? v0 : 1 - v1;
        var source = new Rect(src.x + left * src.width, src.y + top * src.height, (u1 - u0) * src.width, (v1 - v0) * src.height);
        Emit(sprite.texture, source, new Vector3(inside.x, inside.y, origin.Z), inside.size, Vector2.Zero, 0f, tint, flipX, flipY);
    }

    private void Emit(Texture texture, Rect source, Vector3 origin, Vector2 worldSize, Vector2 pivot, float angle, Color tint, bool flipX, bool flipY)
    {
        var position = WorldToScreen(origin);
        var size = worldSize * pixelsPerUnit;
        var reach = size.Length();
        if (position.X + reach < 0 || position.Y + reach < 0 || position.X - reach > screen.width || position.Y - reach > screen.height)
        {
            return;
        }
        renderer.DrawSprite(new SpriteDraw(texture, source, position, size, pivot, angle, tint, flipX, flipY));
    }

    public Rect ScreenRectOf(Rect worldRect)
    {
        var min = WorldToScreen(new Vector3(worldRect.min, 0));
        var max = WorldToScreen(new Vector3(worldRect.max, 0));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }
}
