using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.UI;

public sealed class TextTests
{
    // The recorder's font is 0.6 of the size wide per character: at size 20, "aaaa bbbb" is 108 pixels.
    [Fact]
    public void A_label_drawn_again_after_its_text_width_or_size_changed_shows_the_new_lines()
    {
        using var t = new TestWorld(400, 300);
        var canvas = t.Spawn("Canvas", o => o.AddComponent<Canvas>());
        var label = new GameObject("Label");
        var text = label.AddComponent<Text>();
        text.text = "aaaa bbbb";
        var rect = (RectTransform)label.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0);
        rect.anchoredPosition = new Vector2(200, 150);
        rect.sizeDelta = new Vector2(120, 100);
        label.transform.SetParent(canvas.transform, worldPositionStays: false);

        t.Step();
        var oneLine = Drawn(t);
        rect.sizeDelta = new Vector2(80, 100);
        t.Step();
        var wrapped = Drawn(t);
        text.text = "cc";
        t.Step();
        var changed = Drawn(t);
        text.fontSize = 10;
        t.Step();

        Assert.Equal(["aaaa", "bbbb"], oneLine.Select(d => d.text));
        Assert.Equal(oneLine[0].top, oneLine[1].top);
        Assert.Equal(["aaaa", "bbbb"], wrapped.Select(d => d.text));
        Assert.True(wrapped[1].top < wrapped[0].top, "the second word goes down a line once the label is too narrow");
        Assert.Equal(["cc"], changed.Select(d => d.text));
        Assert.Equal(10, Assert.Single(t.backend.recorder.texts).size);
    }

    private static (Text text, Canvas canvas) Label(TestWorld t, string content, float width)
    {
        var canvas = t.Spawn("Canvas", o => o.AddComponent<Canvas>()).GetComponent<Canvas>()!;
        var label = new GameObject("Label");
        var text = label.AddComponent<Text>();
        text.text = content;
        var rect = (RectTransform)label.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0);
        rect.pivot = new Vector2(0, 0);
        rect.sizeDelta = new Vector2(width, 100);
        label.transform.SetParent(canvas.transform, worldPositionStays: false);
        return (text, canvas);
    }

    // Every draw of the frame as "text@x,y#rgb", sprites as "[]@x,y".
    private static string Picture(TestWorld t) => string.Join(" ",
        t.backend.recorder.texts.Select(d => $"{d.text}@{d.topLeft.X:0.#},{d.topLeft.Y:0.#}#{Hex(d.color)}")
            .Concat(t.backend.recorder.sprites.Select(s => $"[]@{s.position.X:0.#},{s.position.Y:0.#}")));

    private static string Hex(Color color) => ((Color32)color) is var c ? $"{c.r:x2}{c.g:x2}{c.b:x2}" : "";

    // At size 20 a line is 24 high and the first line's top is 98.
    [Theory]
    [InlineData("aaaa bbbb cc", 120, "aaaa@0,98#ffffff bbbb@60,98#ffffff cc@0,74#ffffff")]
    [InlineData("a <color=red>red words</color> b", 80, "a@0,98#ffffff red@24,98#ff0000 words@0,74#ff0000 b@0,50#ffffff")]
    [InlineData("one\r\ntwo\n\nthree\n", 200, "one@0,98#ffffff two@0,74#ffffff three@0,26#ffffff")]
    [InlineData("-5 <sprite name=water> left", 60, "-5@0,98#ffffff left@0,74#ffffff []@36,78")]
    [InlineData("a<color=red></color>b <color=red>a<color=blue>b</color>", 300, "ab@0,98#ffffff <color=red>a@36,98#ffffff b@180,98#0000ff")]
    [InlineData("  lead and  double  spaces  ", 70, "lead@0,74#ffffff and@0,50#ffffff double@0,26#ffffff spaces@0,2#ffffff")]
    [InlineData("unbreakablelongword x", 50, "unbreakablelongword@0,98#ffffff x@0,74#ffffff")]
    public void Rich_text_draws_its_words_in_place(string content, float width, string expected)
    {
        using var t = new TestWorld(400, 300);
        Label(t, content, width);

        t.Step();

        Assert.Equal(expected, Picture(t));
    }

    [Fact]
    public void A_label_kept_across_changes_draws_as_a_new_label_in_the_same_state_would()
    {
        Action<Text, Canvas>[] changes =
        [
            (text, _) => text.text = "a <color=red>red words</color> b",
            (_, canvas) => canvas.referenceHeight = 150,
            (_, canvas) => canvas.referenceHeight = 200,
            (text, _) => text.color = Color.blue,
            (text, _) => text.text = string.Concat("a <color=red>red ", "words</color> b"),
            (text, _) => text.richText = false,
            (text, _) => (text.richText, text.text) = (true, "-5 <sprite name=water> left\nnext"),
            (text, _) => text.text = "a <color=red>red words</color> b",
        ];
        using var kept = new TestWorld(400, 300);
        var (keptText, keptCanvas) = Label(kept, "", 80);

        for (var i = 0; i < changes.Length; i++)
        {
            changes[i](keptText, keptCanvas);
            kept.Step();
            using var fresh = new TestWorld(400, 300);
            var (freshText, freshCanvas) = Label(fresh, "", 80);
            foreach (var change in changes[..(i + 1)])
            {
                change(freshText, freshCanvas);
            }
            fresh.Step();

            Assert.NotEqual("", Picture(kept));
            Assert.Equal(Picture(fresh), Picture(kept));
        }
    }

    [Fact]
    public void A_label_keeps_its_words_when_its_colour_size_or_width_changes_or_an_equal_text_is_set()
    {
        Action<Text, Canvas>[] changes =
        [
            (text, _) => text.color = Color.red,
            (text, _) => text.text = string.Concat("aaaa ", "bbbb"),
            (_, canvas) => canvas.referenceHeight = 150,
            (text, _) => text.rectTransform.sizeDelta = new Vector2(40, 100),
        ];
        using var t = new TestWorld(400, 300);
        var (label, canvas) = Label(t, "aaaa bbbb", 200);
        t.Step();
        var words = t.backend.recorder.texts.Select(d => d.text).ToList();

        foreach (var change in changes)
        {
            change(label, canvas);
            t.Step();

            Assert.Equal(words.Count, t.backend.recorder.texts.Count);
            Assert.All(words.Zip(t.backend.recorder.texts), w => Assert.Same(w.First, w.Second.text));
        }
    }

    private static List<(string text, float top)> Drawn(TestWorld t) =>
        t.backend.recorder.texts.Select(d => (d.text, d.topLeft.Y)).ToList();
}
