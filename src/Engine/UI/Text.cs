using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>
/// A text label in the built-in font: wrapped to its rectangle, aligned, with rich-text colours and
/// inline sprites. Lines may run past the rectangle's bottom, as labels on a phone do.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 20f;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool richText = true;
    public bool wrap = true;
    public float lineSpacing = 1.2f;

    /// <summary>Rings the letters so that they read over any ground; clear for none. It fades with the label.</summary>
    public Color outline = Color.clear;

    // Made on first use: most labels are drawn and never asked their size, and many live for a second.
    private TextLayout? _drawn;
    private TextLayout? _preferred;

    public Text()
    {
        raycastTarget = false;
    }

    /// <summary>The size the text needs at the rectangle's width (unbounded when not wrapping), in canvas units.</summary>
    public Vector2 preferredSize
    {
        get
        {
            var width = wrap ? rectTransform.canvasRect.width : float.MaxValue;
            _preferred ??= new TextLayout();
            _preferred.Update(text, richText, world.ui.richText, world.backend.renderer, fontSize, width);
            return new Vector2(_preferred.widest, _preferred.lines.Count * fontSize * lineSpacing);
        }
    }

    // A copy lays out its own lines rather than sharing the original's.
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _drawn = null;
        _preferred = null;
    }

    internal override void Draw(IRenderer renderer, Matrix3x2 toScreen, Rect rect)
    {
        if (text.Length == 0)
        {
            return;
        }
        var screen = ScreenRect(toScreen, rect);
        var scale = rect.height == 0 ? toScreen.M22 : screen.height / rect.height;
        var size = fontSize * scale;
        if (size < 1f)
        {
            return;
        }
        _drawn ??= new TextLayout();
        _drawn.Update(text, richText, world.ui.richText, renderer, size, wrap ? screen.width : float.MaxValue);
        var lines = _drawn.lines;
        var lineHeight = size * lineSpacing;
        var block = lines.Count * lineHeight;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => screen.yMax,
            1 => screen.center.Y + block / 2,
            _ => screen.y + block,
        };
        foreach (var line in lines)
        {
            var x = column switch
            {
                0 => screen.x,
                1 => screen.center.X - line.width / 2,
                _ => screen.xMax - line.width,
            };
            foreach (var piece in _drawn.PiecesOf(line))
            {
                DrawPiece(renderer, piece, new Vector2(x, top - (lineHeight - size) / 2), size);
                x += piece.width;
            }
            top -= lineHeight;
        }
    }

    private void DrawPiece(IRenderer renderer, TextLayout.Piece piece, Vector2 topLeft, float size)
    {
        var tint = (piece.color ?? color) * stateTint;
        if (piece.spriteName != null)
        {
            var sprite = world.atlas[piece.spriteName];
            Quad(renderer, sprite.texture, sprite.pixelRect, new Rect(topLeft.X, topLeft.Y - size, size, size), Color.white.WithAlpha(tint.a));
        }
        else if (!string.IsNullOrWhiteSpace(piece.text))
        {
            renderer.DrawText(piece.text, topLeft, size, tint, outline.WithAlpha(outline.a * color.a * stateTint.a));
        }
    }
}
