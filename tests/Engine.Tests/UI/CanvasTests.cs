/*
 * Checks the scale of a screen canvas by drawing one image in its corner and reading the size and
 * place of the recorded sprite.
 */
using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>A 100-unit square in the lower-right corner of a canvas of reference 960 x 640 (or of height alone).</summary>
    [Theory]
    [InlineData(960, 640, 960f, 1f)]
    [InlineData(1920, 1080, 960f, 1.6875f)]
    [InlineData(600, 1000, 960f, 0.625f)]
    [InlineData(600, 1000, 0f, 1.5625f)]
    public void A_screen_canvas_scales_by_the_height_unless_the_window_is_narrower_than_the_references_shape(int width, int height, float referenceWidth, float scale)
    {
        // The scale is the smaller of height / 640 and width / referenceWidth, and a reference
        // width of 0 leaves only the height. For 1920 x 1080 that is min(1.6875, 2) = 1.6875; for
        // 600 x 1000 it is min(1.5625, 0.625) = 0.625.
        using var t = new TestWorld(width, height);
        var canvas = t.Spawn("Canvas", o => o.AddComponent<Canvas>()).GetComponent<Canvas>()!;
        (canvas.referenceHeight, canvas.referenceWidth) = (640, referenceWidth);
        var corner = new GameObject("Corner");
        corner.AddComponent<Image>();
        var rect = (RectTransform)corner.transform;
        // Anchor and pivot share the lower-right corner, so the square touches both edges at every
        // scale.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(1, 0);
        rect.sizeDelta = new Vector2(100, 100);
        corner.transform.SetParent(canvas.transform, worldPositionStays: false);
        t.Step();

        var drawn = Assert.Single(t.backend.recorder.sprites);
        Assert.Equal(new Vector2(100 * scale), drawn.size);
        // The recorded position is the sprite's lower-left corner, so adding the width must reach
        // the right edge: 1751.25 + 168.75 = 1920.
        Assert.Equal(width, drawn.position.X + drawn.size.X, 3);
        Assert.Equal(0, drawn.position.Y, 3);
    }
}
