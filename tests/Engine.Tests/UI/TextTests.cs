using System.Numerics;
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

    private static List<(string text, float top)> Drawn(TestWorld t) =>
        t.backend.recorder.texts.Select(d => (d.text, d.topLeft.Y)).ToList();
}
