using System.Runtime.InteropServices;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>
/// A label's text broken into lines of words, spaces and inline sprites at one size and width. Labels are drawn
/// every frame but seldom change, so the pieces are kept: read again only when the text changes, measured again
/// when the size does, and broken into lines again when the width does.
/// </summary>
internal sealed class TextLayout
{
    internal readonly record struct Piece(string text, Color? color, string? spriteName, float width)
    {
        /// <summary>Spaces only: not shown at the start or end of a wrapped line.</summary>
        public bool isBlank => spriteName == null && string.IsNullOrWhiteSpace(text);

        public bool isLineBreak => text == "\n";
    }

    /// <summary>A run of <see cref="Piece"/>s drawn side by side, and their width.</summary>
    internal readonly record struct Line(int start, int count, float width);

    private static readonly Piece LineBreak = new("\n", null, null, 0f);

    // Every piece of the text in order, line breaks included; a line is a stretch of them.
    private List<Piece> _pieces = new();
    // The pieces of the text before, whose words a new text that shares them takes again rather than spelling anew.
    private List<Piece> _before = new();
    private readonly List<Line> _lines = new();
    private string? _text;
    private bool _richText;
    private IRenderer? _renderer;
    private float _size;
    private float _maxWidth;

    public List<Line> lines => _lines;

    /// <summary>The width of the widest line.</summary>
    public float widest { get; private set; }

    public ReadOnlySpan<Piece> PiecesOf(Line line) => CollectionsMarshal.AsSpan(_pieces).Slice(line.start, line.count);

    public void Update(string text, bool richText, RichTextParser parser, IRenderer renderer, float size, float maxWidth)
    {
        var read = text != _text || richText != _richText;
        if (read)
        {
            (_text, _richText) = (text, richText);
            Read(text, richText, parser);
        }
        var measure = read || renderer != _renderer || !size.Equals(_size);
        if (measure)
        {
            (_renderer, _size) = (renderer, size);
            Measure(renderer, size);
        }
        if (measure || !maxWidth.Equals(_maxWidth))
        {
            _maxWidth = maxWidth;
            BreakLines(maxWidth);
        }
    }

    private void Read(string text, bool richText, RichTextParser parser)
    {
        parser.Parse(text, richText);
        (_pieces, _before) = (_before, _pieces);
        _pieces.Clear();
        foreach (var run in parser.runs)
        {
            if (run.spriteName != null)
            {
                _pieces.Add(new Piece("", run.color, run.spriteName, 0f));
            }
            else
            {
                AddWords(parser.shown.Slice(run.start, run.length), run.color);
            }
        }
        _before.Clear();
    }

    /// <summary>Splits a run into words and the spaces between them, each kept as its own piece; a carriage return is not shown.</summary>
    private void AddWords(ReadOnlySpan<char> run, Color? color)
    {
        var start = -1;
        var inSpaces = false;
        for (var i = 0; i < run.Length; i++)
        {
            var c = run[i];
            if (c == '\n')
            {
                AddWord(run, start, i, color);
                _pieces.Add(LineBreak);
                start = -1;
            }
            else if (c != '\r' && (start < 0 || (c == ' ') != inSpaces))
            {
                AddWord(run, start, i, color);
                (start, inSpaces) = (i, c == ' ');
            }
        }
        AddWord(run, start, run.Length, color);
    }

    private void AddWord(ReadOnlySpan<char> run, int start, int end, Color? color)
    {
        if (start >= 0)
        {
            _pieces.Add(new Piece(WordText(run[start..end]), color, null, 0f));
        }
    }

    /// <summary>
    /// The text itself when it is one word, as a number often is, one shared space between words, the same word of
    /// the text before; else a new string.
    /// </summary>
    private string WordText(ReadOnlySpan<char> word) =>
        word is " " ? " " : word.SequenceEqual(_text) ? _text! : WordBefore(word) ?? word.ToString().Replace("\r", "");

    private string? WordBefore(ReadOnlySpan<char> word)
    {
        foreach (var piece in _before)
        {
            if (piece.spriteName == null && word.SequenceEqual(piece.text))
            {
                return piece.text;
            }
        }
        return null;
    }

    private void Measure(IRenderer renderer, float size)
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            _pieces[i] = piece with { width = piece.spriteName != null ? size : renderer.MeasureText(piece.text, size).X };
        }
    }

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        widest = 0f;
        var start = 0;
        var width = 0f;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            if (piece.isLineBreak)
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0f);
                continue;
            }
            if (width + piece.width > maxWidth && i > start && !piece.isBlank)
            {
                AddLine(start, WithoutTrailingBlanks(start, i));
                (start, width) = (i, 0f);
            }
            if (i == start && piece.isBlank && _lines.Count > 0)
            {
                start = i + 1;
                continue;
            }
            width += piece.width;
        }
        AddLine(start, _pieces.Count);
    }

    private int WithoutTrailingBlanks(int start, int end)
    {
        while (end > start && _pieces[end - 1].isBlank)
        {
            end--;
        }
        return end;
    }

    private void AddLine(int start, int end)
    {
        // Summed in double, as a query's sum of floats is, so a width comes out the same to the last bit.
        var width = 0d;
        for (var i = start; i < end; i++)
        {
            width += _pieces[i].width;
        }
        _lines.Add(new Line(start, end - start, (float)width));
        widest = Math.Max(widest, (float)width);
    }
}
