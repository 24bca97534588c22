using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Tests.Support;

/// <summary>Where recorded draws and interface rectangles lie on the screen, in pixels with y up.</summary>
internal static class DrawnAreas
{
    public static Rect Of(SpriteDraw draw) =>
        new(draw.position.X - draw.pivot.X * draw.size.X, draw.position.Y - draw.pivot.Y * draw.size.Y, draw.size.X, draw.size.Y);

    /// <summary>The letters of a recorded text run, as wide as the recording renderer measures them.</summary>
    public static Rect Of((string text, Vector2 topLeft, float size, Color color, Color outline) run) =>
        new(run.topLeft.X, run.topLeft.Y - run.size, run.text.Length * run.size * RecordingRenderer.CharacterWidth, run.size);

    public static Rect OnScreen(Transform element)
    {
        var rect = (RectTransform)element;
        var r = rect.rect;
        return new Rect(rect.position.X + r.x, rect.position.Y + r.y, r.width, r.height);
    }
}
