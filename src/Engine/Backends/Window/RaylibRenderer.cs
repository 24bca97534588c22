using System.Numerics;
using System.Runtime.InteropServices;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using Raylib_cs;
using Color = Cavebloom.Engine.Mathematics.Color;
using Rect = Cavebloom.Engine.Mathematics.Rect;
using Texture = Cavebloom.Engine.Rendering.Texture;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>Draws through raylib; textures are uploaded on first use and text uses raylib's built-in font.</summary>
internal sealed partial class RaylibRenderer : IRenderer
{
    private readonly Stack<Rect> _clips = new();
    private readonly List<Texture2D> _uploaded = new();
    private readonly OpaqueOpening _opaqueOpening = new();
    private RenderTexture2D? _layer;

    // Read once a frame for the flip to raylib's top-left origin; the window is not resized while a frame draws.
    private int height;
    // The texture the batch draws with now; a plain rectangle borrows a white texel from it where it has one.
    private uint _textureInBatch;
    // The screen's clear waits for the first draw on the screen: a kept picture that holds the same background
    // everywhere it has not drawn is copied over the whole screen instead, and the clear is never paid for.
    private Color32? _clearPending;
    // What the kept picture holds wherever its draws have not reached, while that is known.
    private Color32? _layerBackground;
    private bool _inLayer;

    public void BeginFrame(Color background)
    {
        height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        // Flat sprites never test depth, and with its writes off the clear leaves the depth buffer alone: a
        // software rasteriser would otherwise rewrite it pixel by pixel every frame.
        Rlgl.DisableDepthMask();
        _clearPending = background;
        _clips.Clear();
        _opaqueOpening.BeginPass();
    }

    /// <summary>Before anything reaches the screen, or its scissor is set, the screen is cleared.</summary>
    private void ClearScreenIfPending()
    {
        if (_clearPending is { } background && !_inLayer)
        {
            Raylib.ClearBackground(ToRaylib(background));
            _clearPending = null;
        }
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        ClearScreenIfPending();
        var tint = ToRaylib(draw.tint);
        _opaqueOpening.Before(draw.texture, draw.source, tint.A);
        var texture = Upload(draw.texture);
        var s = draw.source;
        if (_textureInBatch == Raylib.GetShapesTexture().Id && IsOneWhiteTexel(draw.texture, s))
        {
            // A plain rectangle after text takes the font's white texel, as raylib's own shapes do: the same pixels
            // without switching textures, and each switch is another draw for the rasteriser to set up. After an
            // icon it keeps its own texture's white texel for the same reason.
            texture = Raylib.GetShapesTexture();
            s = ToRect(Raylib.GetShapesTextureRectangle());
        }
        _textureInBatch = texture.Id;
        var source = new Rectangle(s.x, s.y, draw.flipX ? -s.width : s.width, draw.flipY ? -s.height : s.height);
        var dest = new Rectangle(draw.position.X, height - draw.position.Y, draw.size.X, draw.size.Y);
        var origin = new Vector2(draw.pivot.X * draw.size.X, (1 - draw.pivot.Y) * draw.size.Y);
        Raylib.DrawTexturePro(texture, source, dest, origin, -draw.angle, tint);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, Color outline = default)
    {
        ClearScreenIfPending();
        _opaqueOpening.End();
        var at = new Vector2(topLeft.X, height - topLeft.Y);
        if (outline.a > 0)
        {
            // The outline is the text drawn around itself, half a pixel of the font each way.
            var step = MathF.Max(1f, MathF.Round(size / 20f));
            var ring = ToRaylib(outline);
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (dx != 0 || dy != 0)
                    {
                        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, at + new Vector2(dx, dy) * step, size, size / 10f, ring);
                    }
                }
            }
        }
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, at, size, size / 10f, ToRaylib(color));
        _textureInBatch = Raylib.GetFontDefault().Texture.Id;
    }

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, size / 10f);

    public void PushClip(Rect screenRect)
    {
        ClearScreenIfPending();
        var clip = _clips.TryPeek(out var outer) ? outer.Intersect(screenRect) : screenRect;
        _clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        _clips.TryPop(out _);
        // Either call sends the batch drawn inside the clip being left; the outer clip needs no ending first.
        if (_clips.TryPeek(out var outer))
        {
            Scissor(outer);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void Scissor(Rect clip) =>
        Raylib.BeginScissorMode((int)clip.x, (int)(height - clip.yMax), (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));

    public void BeginInterface()
    {
        _opaqueOpening.End();
    }

    private static bool IsOneWhiteTexel(Texture texture, Rect source) =>
        source is { width: 1, height: 1 } && source.x == MathF.Floor(source.x) && source.y == MathF.Floor(source.y)
        && texture.GetPixel((int)source.x, (int)source.y) == new Color32(255, 255, 255, 255);

    private static Rect ToRect(Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    public bool redrawsLayerInPart => true;

    /// <summary>Enough for a gliding camera to go a few cells before the picture is drawn again, at an eighth more pixels to fill.</summary>
    public int layerMargin => LayerMargin;

    private const int LayerMargin = 48;

    public void BeginLayer(Rect? region, Color background)
    {
        var layer = LayerTexture();
        Raylib.BeginTextureMode(layer);
        _inLayer = true;
        // Draws turn over to raylib's top-left origin within the picture until the layer ends.
        height = layer.Texture.Height;
        if (region is { } part)
        {
            // The clear keeps inside the scissor, so only the part is wiped.
            PushClip(part);
            _layerBackground = _layerBackground == background ? background : null;
        }
        else
        {
            _layerBackground = background;
        }
        Raylib.ClearBackground(ToRaylib(background));
        _opaqueOpening.BeginPass();
    }

    public void EndLayer()
    {
        _opaqueOpening.End();
        if (_clips.Count > 0)
        {
            PopClip();
        }
        Raylib.EndTextureMode();
        _inLayer = false;
        height = Raylib.GetScreenHeight();
    }

    public void DrawLayer(int shiftX, int shiftY, Rect area)
    {
        // A copy of the pixels, not a textured quad: the same pixels, for a fraction of a software rasteriser's time.
        // Both framebuffers count rows from the bottom, as screen points do.
        var layer = LayerTexture();
        if (_clearPending != null && _clearPending == _layerBackground)
        {
            // Outside the area the picture holds the background the screen was to be cleared to, and it reaches
            // past every edge: copied whole, it is the clear as well.
            area = new Rect(0, 0, Raylib.GetScreenWidth(), height);
            _clearPending = null;
        }
        ClearScreenIfPending();
        var (x0, y0, x1, y1) = ((int)area.x, (int)area.y, (int)area.xMax, (int)area.yMax);
        var (x, y) = (LayerMargin + shiftX, LayerMargin + shiftY);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, layer.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(x0 + x, y0 + y, x1 + x, y1 + y, x0, y0, x1, y1, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    private const uint GlFramebuffer = 0x8D40;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    // Raylib-cs binds this without its arguments. Raylib names the far corner a width and a height, and passes it on
    // as the corner.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>The kept picture, the screen and its margin; made again when the screen's size changes.</summary>
    private RenderTexture2D LayerTexture()
    {
        var width = Raylib.GetScreenWidth() + 2 * LayerMargin;
        var height = Raylib.GetScreenHeight() + 2 * LayerMargin;
        if (_layer is { } kept && kept.Texture.Width == width && kept.Texture.Height == height)
        {
            return kept;
        }
        if (_layer is { } old)
        {
            Raylib.UnloadRenderTexture(old);
        }
        var made = LoadColourTarget(width, height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        _layer = made;
        _layerBackground = null;
        return made;
    }

    /// <summary>
    /// A render texture of colour alone: raylib's own comes with a depth buffer, which flat sprites never test, and
    /// which would hold another screenful of memory.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }

    public void EndFrame()
    {
        ClearScreenIfPending();
        _opaqueOpening.End();
        Raylib.EndDrawing();
    }

    private unsafe Texture2D Upload(Texture texture)
    {
        if (texture.uploaded is Texture2D done)
        {
            return done;
        }
        fixed (Color32* pixels = texture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Point);
            texture.uploaded = uploaded;
            _uploaded.Add(uploaded);
            return uploaded;
        }
    }

    internal void Unload()
    {
        foreach (var texture in _uploaded)
        {
            Raylib.UnloadTexture(texture);
        }
        _uploaded.Clear();
        if (_layer is { } layer)
        {
            Raylib.UnloadRenderTexture(layer);
            _layer = null;
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }
}
