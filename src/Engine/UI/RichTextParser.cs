using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.UI;

/// <summary>
/// Reads rich text into runs over the characters it shows. Its lists are kept from one text to the next, as a new
/// floating number or log line is read on most turns.
/// </summary>
internal sealed partial class RichTextParser
{
    /// <summary>A stretch of <see cref="shown"/> in one colour (null: the label's own), or an inline sprite when <see cref="spriteName"/> is set.</summary>
    internal readonly record struct Run(int start, int length, Color? color, string? spriteName);

    private const string ColorPrefix = "<color=";
    private const string SpritePrefix = "<sprite name=";

    [GeneratedRegex("""\G<color=["']?([^"'>]+)["']?>""", RegexOptions.IgnoreCase)]
    private static partial Regex OpenColor();

    [GeneratedRegex("""\G</color>""", RegexOptions.IgnoreCase)]
    private static partial Regex CloseColor();

    [GeneratedRegex("""\G<sprite name=["']?([^"'>]+)["']?>""", RegexOptions.IgnoreCase)]
    private static partial Regex SpriteTag();

    private enum Kind
    {
        Text,
        Open,
        Close,
        Sprite,
    }

    /// <summary>A stretch of the source text: plain characters or one tag.</summary>
    private readonly record struct Token(Kind kind, int start, int length, Color color = default, string? spriteName = null);

    private readonly List<Token> _tokens = new();
    private readonly List<int> _openers = new();
    private readonly List<Color> _colors = new();
    private readonly List<char> _shown = new();
    private readonly List<Run> _runs = new();

    /// <summary>The characters of the last text read, without its working tags.</summary>
    public ReadOnlySpan<char> shown => CollectionsMarshal.AsSpan(_shown);

    /// <summary>The runs of the last text read, in order.</summary>
    public List<Run> runs => _runs;

    /// <summary>Reads the text; without rich text it is one run as written.</summary>
    public void Parse(string text, bool richText)
    {
        Tokenize(text, richText);
        DemoteUnmatched();
        CollectRuns(text);
    }

    private void Tokenize(string text, bool richText)
    {
        _tokens.Clear();
        var plainFrom = 0;
        var i = 0;
        while (richText && i < text.Length)
        {
            if (text[i] == '<' && TagAt(text, i) is { } tag)
            {
                AddPlain(plainFrom, i);
                _tokens.Add(tag);
                i += tag.length;
                plainFrom = i;
            }
            else
            {
                i++;
            }
        }
        AddPlain(plainFrom, text.Length);
    }

    private void AddPlain(int start, int end)
    {
        if (end > start)
        {
            _tokens.Add(new Token(Kind.Text, start, end - start));
        }
    }

    private static Token? TagAt(string text, int at)
    {
        if (MatchAt(OpenColor(), text, at, out var open) && NamedColors.TryParse(ValueOf(text, at, open, ColorPrefix), out var color))
        {
            return new Token(Kind.Open, at, open, color);
        }
        if (MatchAt(CloseColor(), text, at, out var close))
        {
            return new Token(Kind.Close, at, close);
        }
        return MatchAt(SpriteTag(), text, at, out var sprite) ? new Token(Kind.Sprite, at, sprite, spriteName: ValueOf(text, at, sprite, SpritePrefix)) : null;
    }

    /// <summary>The length of the tag's match at the index, if it matches there; no match object is made.</summary>
    private static bool MatchAt(Regex tag, string text, int at, out int length)
    {
        var matches = tag.EnumerateMatches(text, at);
        length = matches.MoveNext() ? matches.Current.Length : 0;
        return length > 0;
    }

    /// <summary>What a tag names, between its prefix and the closing '&gt;', out of the quotes it may stand in.</summary>
    private static string ValueOf(string text, int at, int length, string prefix)
    {
        var value = text.AsSpan(at + prefix.Length, length - prefix.Length - 1);
        if (value[0] is '"' or '\'')
        {
            value = value[1..];
        }
        if (value[^1] is '"' or '\'')
        {
            value = value[..^1];
        }
        return value.Trim().ToString();
    }

    /// <summary>A tag opened without being closed, or closed without being opened, stays in the text as written.</summary>
    private void DemoteUnmatched()
    {
        _openers.Clear();
        for (var i = 0; i < _tokens.Count; i++)
        {
            var kind = _tokens[i].kind;
            if (kind == Kind.Open)
            {
                _openers.Add(i);
            }
            else if (kind == Kind.Close && _openers.Count == 0)
            {
                Demote(i);
            }
            else if (kind == Kind.Close)
            {
                _openers.RemoveAt(_openers.Count - 1);
            }
        }
        foreach (var opener in _openers)
        {
            Demote(opener);
        }
    }

    private void Demote(int token) => _tokens[token] = _tokens[token] with { kind = Kind.Text };

    private void CollectRuns(string text)
    {
        _runs.Clear();
        _shown.Clear();
        _colors.Clear();
        foreach (var token in _tokens)
        {
            Color? current = _colors.Count > 0 ? _colors[^1] : null;
            switch (token.kind)
            {
                case Kind.Open:
                    _colors.Add(token.color);
                    break;
                case Kind.Close:
                    _colors.RemoveAt(_colors.Count - 1);
                    break;
                case Kind.Sprite:
                    _runs.Add(new Run(_shown.Count, 0, current, token.spriteName));
                    break;
                default:
                    AddShown(text.AsSpan(token.start, token.length), current);
                    break;
            }
        }
    }

    /// <summary>Plain characters join the run before them when it is text of the same colour.</summary>
    private void AddShown(ReadOnlySpan<char> characters, Color? color)
    {
        _shown.AddRange(characters);
        if (_runs.Count > 0 && _runs[^1] is { spriteName: null } last && last.color == color)
        {
            _runs[^1] = last with { length = last.length + characters.Length };
        }
        else
        {
            _runs.Add(new Run(_shown.Count - characters.Length, characters.Length, color, null));
        }
    }
}
