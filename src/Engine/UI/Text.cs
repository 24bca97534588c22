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

    private readonly record struct Piece(string text, Color? color, string? spriteName, float width);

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
            var lines = Layout(world.backend.renderer, fontSize, width);
            return new Vector2(lines.Count == 0 ? 0 : lines.Max(l => l.Sum(p => p.width)), lines.Count * fontSize * lineSpacing);
        }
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
        var lines = Layout(renderer, size, wrap ? screen.width : float.MaxValue);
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
            var width = line.Sum(p => p.width);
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

    private void DrawPiece(IRenderer renderer, Piece piece, Vector2 topLeft, float size)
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

    private List<List<Piece>> Layout(IRenderer renderer, float size, float maxWidth)
    {
        var runs = richText ? RichText.Parse(text) : [new TextRun(text, null)];
        var lines = new List<List<Piece>> { new() };
        var width = 0f;
        foreach (var run in runs)
        {
            if (run.spriteName != null)
            {
                Place(new Piece("", run.color, run.spriteName, size));
                continue;
            }
            var paragraphs = run.text.Replace("\r", "").Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0)
                {
                    lines.Add(new List<Piece>());
                    width = 0;
                }
                foreach (var word in Words(paragraphs[p]))
                {
                    Place(new Piece(word, run.color, null, renderer.MeasureText(word, size).X));
                }
            }
        }
        return lines;

        void Place(Piece piece)
        {
            var line = lines[^1];
            if (width + piece.width > maxWidth && line.Count > 0 && !string.IsNullOrWhiteSpace(piece.text + piece.spriteName))
            {
                while (line.Count > 0 && string.IsNullOrWhiteSpace(line[^1].text) && line[^1].spriteName == null)
                {
                    line.RemoveAt(line.Count - 1);
                }
                line = new List<Piece>();
                lines.Add(line);
                width = 0;
            }
            if (line.Count == 0 && piece.spriteName == null && string.IsNullOrWhiteSpace(piece.text) && lines.Count > 1)
            {
                return;
            }
            line.Add(piece);
            width += piece.width;
        }
    }

    /// <summary>Splits into words and the spaces between them, each kept as its own piece.</summary>
    private static IEnumerable<string> Words(string paragraph)
    {
        var start = 0;
        for (var i = 1; i <= paragraph.Length; i++)
        {
            if (i == paragraph.Length || (paragraph[i] == ' ') != (paragraph[i - 1] == ' '))
            {
                yield return paragraph[start..i];
                start = i;
            }
        }
    }
}
