using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using Raylib_cs;
using Color = Cavebloom.Engine.Mathematics.Color;
using Rect = Cavebloom.Engine.Mathematics.Rect;
using Texture = Cavebloom.Engine.Rendering.Texture;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>Draws through raylib; textures are uploaded on first use and text uses raylib's built-in font.</summary>
internal sealed class RaylibRenderer : IRenderer
{
    private readonly Stack<Rect> _clips = new();
    private readonly List<Texture2D> _uploaded = new();
    private readonly OpaqueOpening _opaqueOpening = new();
    private readonly KeptPicture _picture = new();

    // Read once a frame for the flip to raylib's top-left origin; the window is not resized while a frame draws.
    private int height;
    // The texture the batch draws with now; a plain rectangle borrows a white texel from it where it has one.
    private uint _textureInBatch;
    // The screen's clear waits for the first draw on the screen: a kept picture that holds the same background
    // everywhere it has not drawn is copied over the whole screen instead, and the clear is never paid for.
    private Color32? _clearPending;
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

    public int layerMargin => KeptPicture.Margin;

    public void BeginLayer(Rect? region, Color background)
    {
        // Draws turn over to raylib's top-left origin within the picture until the layer ends.
        height = _picture.Begin(background, whole: region == null);
        _inLayer = true;
        if (region is { } part)
        {
            // The clear keeps inside the scissor, so only the part is wiped.
            PushClip(part);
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
        _picture.End();
        _inLayer = false;
        height = Raylib.GetScreenHeight();
    }

    public void DrawLayer(int shiftX, int shiftY, Rect area)
    {
        if (_clearPending != null && _clearPending == _picture.background)
        {
            // Outside the area the picture holds the background the screen was to be cleared to, and it reaches
            // past every edge: copied whole, it is the clear as well.
            area = new Rect(0, 0, Raylib.GetScreenWidth(), height);
            _clearPending = null;
        }
        ClearScreenIfPending();
        _picture.CopyToScreen(shiftX, shiftY, (int)area.x, (int)area.y, (int)area.xMax, (int)area.yMax);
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
        _picture.Unload();
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }
}
