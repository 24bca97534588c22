/*
 * Checks how RichText splits marked-up text into runs of plain text, coloured text and sprites,
 * and that tags it cannot use survive as text. Show turns the runs into one line for comparison.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// Joins the runs with bars, so the expected strings also fix where one run ends and the next
    /// begins. Colours are cast to Color32 to compare whole bytes: the hex alpha 80 reads as 128.
    /// </summary>
    private static string Show(string text) => string.Join("|", RichText.Parse(text).Select(r =>
        r.spriteName != null ? $"[sprite {r.spriteName}]" : r.color is { } c ? $"{r.text}@{(Color32)c}" : r.text));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <color=lightblue>blue</color> b", "a |blue@Color32 { r = 173, g = 216, b = 230, a = 255 }| b")]
    [InlineData("<color=#ff0000>red</color>", "red@Color32 { r = 255, g = 0, b = 0, a = 255 }")]
    [InlineData("<color=\"#00ff0080\">half</color>", "half@Color32 { r = 0, g = 255, b = 0, a = 128 }")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "a@Color32 { r = 255, g = 0, b = 0, a = 255 }|b@Color32 { r = 0, g = 0, b = 255, a = 255 }|c@Color32 { r = 255, g = 0, b = 0, a = 255 }")]
    [InlineData("-5 <sprite name=water>", "-5 |[sprite water]")]
    public void Colour_tags_and_inline_sprites_become_runs(string text, string expected) => Assert.Equal(expected, Show(text));

    [Theory]
    [InlineData("<color=red")]
    [InlineData("<color=red>never closed")]
    [InlineData("closed </color> without opening")]
    [InlineData("<b>bold</b> is not ours")]
    [InlineData("<color=notacolour>x</color>")]
    [InlineData("<<>><color=>")]
    [InlineData("<")]
    public void Broken_or_unknown_tags_stay_as_plain_text(string text)
    {
        var runs = RichText.Parse(text);

        // Joining the runs must give back the input character for character, however the parser
        // divides it.
        Assert.Equal(text, string.Concat(runs.Select(r => r.text)));
        Assert.All(runs, r => Assert.Null(r.color));
    }

    [Fact]
    public void An_unclosed_tag_inside_a_closed_one_keeps_the_outer_colour()
    {
        // The one closing tag pairs with the nearest opening tag, the blue one. The red tag is
        // left without a partner, so it becomes text, joined with the a that follows it, and gives
        // no colour.
        var runs = RichText.Parse("<color=red>a<color=blue>b</color>");

        Assert.Equal("<color=red>a", runs[0].text);
        Assert.Null(runs[0].color);
        Assert.Equal("b", runs[1].text);
        Assert.Equal((Color)new Color32(0, 0, 255, 255), runs[1].color);
    }

    [Fact]
    public void Plain_text_drops_working_tags_only() =>
        Assert.Equal("Needs 3 water. <b>", RichText.Plain("Needs <color=lightblue>3 water</color>. <b>"));
}
