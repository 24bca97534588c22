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

    private TextLayout _drawn = new();
    private TextLayout _preferred = new();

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
            _preferred.Update(text, richText, world.backend.renderer, fontSize, width);
            var widths = _preferred.widths;
            return new Vector2(widths.Count == 0 ? 0 : widths.Max(), widths.Count * fontSize * lineSpacing);
        }
    }

    // A copy lays out its own lines rather than sharing the original's.
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _drawn = new TextLayout();
        _preferred = new TextLayout();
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
        _drawn.Update(text, richText, renderer, size, wrap ? screen.width : float.MaxValue);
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
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var width = _drawn.widths[l];
            var x = column switch
            {
                0 => screen.x,
                1 => screen.center.X - width / 2,
                _ => screen.xMax - width,
            };
            foreach (var piece in line)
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
            renderer.DrawText(piece.text, topLeft, size, tint);
        }
    }
}
