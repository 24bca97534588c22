namespace Cavebloom.Engine.UI;

/// <summary>
/// Reads the rich text the game's labels carry: &lt;color=name or #hex&gt;…&lt;/color&gt; (nested) and
/// &lt;sprite name=…&gt;. A tag that is malformed, unknown, opened without being closed or closed
/// without being opened stays in the text as written. Never throws.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var parser = new RichTextParser();
        parser.Parse(text, richText: true);
        var runs = new List<TextRun>(parser.runs.Count);
        foreach (var run in parser.runs)
        {
            runs.Add(new TextRun(parser.shown.Slice(run.start, run.length).ToString(), run.color, run.spriteName));
        }
        return runs;
    }

    /// <summary>The text with its working tags removed, as it reads.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Where(r => r.spriteName == null).Select(r => r.text));
}
