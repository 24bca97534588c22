using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>
/// A label's text broken into lines of words, spaces and inline sprites at one size and width. Labels are drawn
/// every frame but seldom change, so the lines are kept and laid out again only when the text, size or width does.
/// </summary>
internal sealed class TextLayout
{
    internal readonly record struct Piece(string text, Color? color, string? spriteName, float width);

    private readonly List<List<Piece>> _lines = new();
    private readonly List<float> _widths = new();
    private readonly List<List<Piece>> _spareLines = new();
    private string? _text;
    private bool _richText;
    private IRenderer? _renderer;
    private float _size;
    private float _maxWidth;

    public List<List<Piece>> lines => _lines;

    /// <summary>Each line's width, in the order of <see cref="lines"/>.</summary>
    public List<float> widths => _widths;

    public void Update(string text, bool richText, IRenderer renderer, float size, float maxWidth)
    {
        if (text == _text && richText == _richText && renderer == _renderer && size.Equals(_size) && maxWidth.Equals(_maxWidth))
        {
            return;
        }
        (_text, _richText, _renderer, _size, _maxWidth) = (text, richText, renderer, size, maxWidth);
        Build(text, richText, renderer, size, maxWidth);
        _widths.Clear();
        foreach (var line in _lines)
        {
            // Summed in double, as a query's sum of floats is, so a width comes out the same to the last bit.
            var width = 0d;
            foreach (var piece in line)
            {
                width += piece.width;
            }
            _widths.Add((float)width);
        }
    }

    private void Build(string text, bool richText, IRenderer renderer, float size, float maxWidth)
    {
        var runs = richText ? RichText.Parse(text) : [new TextRun(text, null)];
        foreach (var old in _lines)
        {
            old.Clear();
            _spareLines.Add(old);
        }
        _lines.Clear();
        _lines.Add(NewLine());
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
                    _lines.Add(NewLine());
                    width = 0;
                }
                foreach (var word in Words(paragraphs[p]))
                {
                    Place(new Piece(word, run.color, null, renderer.MeasureText(word, size).X));
                }
            }
        }

        void Place(Piece piece)
        {
            var line = _lines[^1];
            if (width + piece.width > maxWidth && line.Count > 0 && !string.IsNullOrWhiteSpace(piece.text + piece.spriteName))
            {
                while (line.Count > 0 && string.IsNullOrWhiteSpace(line[^1].text) && line[^1].spriteName == null)
                {
                    line.RemoveAt(line.Count - 1);
                }
                line = NewLine();
                _lines.Add(line);
                width = 0;
            }
            if (line.Count == 0 && piece.spriteName == null && string.IsNullOrWhiteSpace(piece.text) && _lines.Count > 1)
            {
                return;
            }
            line.Add(piece);
            width += piece.width;
        }
    }

    /// <summary>A line kept from an earlier layout when there is one: the texts of the HUD change on every turn.</summary>
    private List<Piece> NewLine()
    {
        if (_spareLines.Count == 0)
        {
            return new List<Piece>();
        }
        var line = _spareLines[^1];
        _spareLines.RemoveAt(_spareLines.Count - 1);
        return line;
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
