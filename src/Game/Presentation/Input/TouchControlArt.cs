using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>The pictures of the touch controls: the pad's arrows and stop button, and the joystick.</summary>
internal static class TouchControlArt
{
    /// <summary>The pad's eight arrows in the order of its buttons, the stop button left out.</summary>
    public static readonly (string name, int dx, int dy)[] Directions =
    [
        ("dpad-up-left", -1, 1), ("dpad-up", 0, 1), ("dpad-up-right", 1, 1),
        ("dpad-left", -1, 0), ("dpad-right", 1, 0),
        ("dpad-down-left", -1, -1), ("dpad-down", 0, -1), ("dpad-down-right", 1, -1),
    ];

    /// <summary>Every touch-control picture by its sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Sprites =
    [
        .. Directions.Select(d => (d.name, (Func<PixelImage>)(() => Arrow(d.dx, d.dy)))),
        ("dpad-stop", () => Blank().FillRect(5, 5, 6, 6, new(240, 236, 220, 255))),
        ("joystick-ring", () => EdgeRing(new(240, 236, 220, 160))),
        ("joystick-knob", () => Blank().Disc(8, 8, 6, new(240, 236, 220, 220))),
    ];

    /// <summary>An arrow pointing along (dx, dy), y up, drawn into rows that count from the top.</summary>
    private static PixelImage Arrow(int dx, int dy)
    {
        var image = new PixelImage(Cell, Cell);
        var color = new Color32(240, 236, 220, 255);
        var tipX = 8 + dx * 5;
        var tipY = 8 - dy * 5;
        image.Line(8 - dx * 4, 8 + dy * 4, tipX, tipY, color);
        image.Line(8 - dx * 4 + (dy != 0 ? 1 : 0), 8 + dy * 4 + (dx != 0 ? 1 : 0), tipX + (dy != 0 ? 1 : 0), tipY + (dx != 0 ? 1 : 0), color);
        // The head: two short strokes back from the tip, turned 135 degrees each way.
        foreach (var turn in new[] { 135f, -135f })
        {
            var angle = MathF.Atan2(dy, dx) + turn * MathF.PI / 180f;
            image.Line(tipX, tipY, tipX + (int)MathF.Round(MathF.Cos(angle) * 4), tipY - (int)MathF.Round(MathF.Sin(angle) * 4), color);
        }
        return image;
    }
}
