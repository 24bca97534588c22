using System.Text;
using System.Text.RegularExpressions;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.UI;

/// <summary>
/// Reads the rich text the game's labels carry: &lt;color=name or #hex&gt;…&lt;/color&gt; (nested) and
/// &lt;sprite name=…&gt;. A tag that is malformed, unknown, opened without being closed or closed
/// without being opened stays in the text as written. Never throws.
/// </summary>
public static partial class RichText
{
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

    private sealed record Token(Kind kind, string raw, Color color = default, string value = "");

    public static List<TextRun> Parse(string text)
    {
        var tokens = Tokenize(text);
        DemoteUnmatched(tokens);
        return Runs(tokens);
    }

    /// <summary>The text with its working tags removed, as it reads.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Where(r => r.spriteName == null).Select(r => r.text));

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        var plain = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var token = text[i] == '<' ? TagAt(text, i) : null;
            if (token == null)
            {
                plain.Append(text[i++]);
                continue;
            }
            if (plain.Length > 0)
            {
                tokens.Add(new Token(Kind.Text, plain.ToString()));
                plain.Clear();
            }
            tokens.Add(token);
            i += token.raw.Length;
        }
        if (plain.Length > 0)
        {
            tokens.Add(new Token(Kind.Text, plain.ToString()));
        }
        return tokens;
    }

    private static Token? TagAt(string text, int at)
    {
        var open = OpenColor().Match(text, at);
        if (open.Success && NamedColors.TryParse(open.Groups[1].Value.Trim(), out var color))
        {
            return new Token(Kind.Open, open.Value, color);
        }
        var close = CloseColor().Match(text, at);
        if (close.Success)
        {
            return new Token(Kind.Close, close.Value);
        }
        var sprite = SpriteTag().Match(text, at);
        return sprite.Success ? new Token(Kind.Sprite, sprite.Value, value: sprite.Groups[1].Value.Trim()) : null;
    }

    private static void DemoteUnmatched(List<Token> tokens)
    {
        var open = new Stack<int>();
        var matched = new HashSet<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].kind == Kind.Open)
            {
                open.Push(i);
            }
            else if (tokens[i].kind == Kind.Close && open.TryPop(out var opener))
            {
                matched.Add(opener);
                matched.Add(i);
            }
        }
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].kind is Kind.Open or Kind.Close && !matched.Contains(i))
            {
                tokens[i] = new Token(Kind.Text, tokens[i].raw);
            }
        }
    }

    private static List<TextRun> Runs(List<Token> tokens)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        foreach (var token in tokens)
        {
            Color? current = colors.Count > 0 ? colors.Peek() : null;
            switch (token.kind)
            {
                case Kind.Open:
                    colors.Push(token.color);
                    break;
                case Kind.Close:
                    colors.Pop();
                    break;
                case Kind.Sprite:
                    runs.Add(new TextRun("", current, token.value));
                    break;
                default:
                    if (runs.Count > 0 && runs[^1].spriteName == null && runs[^1].color == current)
                    {
                        runs[^1] = runs[^1] with { text = runs[^1].text + token.raw };
                    }
                    else
                    {
                        runs.Add(new TextRun(token.raw, current));
                    }
                    break;
            }
        }
        return runs;
    }
}
