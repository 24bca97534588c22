/*
 * Draws the marker pictures with chained shape calls and lists each drawing function under its
 * sprite name. MarkerTemplates asks the atlas for these same names, so a renamed entry has to be
 * changed there too. Coordinates are pixels on a 16-pixel square with y growing downward, and
 * later shapes paint over earlier ones.
 */
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>The pictures of the task and status markers over creatures, drawn in code on one cell each.</summary>
internal static class MarkerArt
{
    /// <summary>Every marker picture by its sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Sprites =
    [
        ("marker-sleep", Sleep),
        ("marker-reticle", Reticle),
        ("marker-connector-straight", () => Blank().FillRect(9, 7, 6, 2, Hex("#e05030"))),
        ("marker-connector-diagonal", () => Blank().Line(9, 9, 14, 14, Hex("#e05030")).Line(10, 9, 14, 13, Hex("#e05030"))),
        ("marker-warning", Warning),
        ("marker-charmed", Heart),
        ("poison-1", () => Drips(1)),
        ("poison-2", () => Drips(2)),
        ("poison-3", () => Drips(3)),
        ("dandy-flower", () => Blank().FillRect(7, 8, 1, 7, Hex("#8aa060")).Disc(7.5f, 6, 3.5f, Hex("#f4f0e4")).Disc(7.5f, 6, 1.5f, Hex("#e0d8b0"))),
    ];

    /// <summary>
    /// Two letters Z, each a top bar, a slanted line and a bottom bar: one 5 pixels wide at the
    /// upper right, one 4 wide at the lower left.
    /// </summary>
    private static PixelImage Sleep()
    {
        var white = Hex("#e6e6ff");
        return Blank().FillRect(9, 1, 5, 1, white).Line(13, 2, 9, 5, white).FillRect(9, 5, 5, 1, white)
            .FillRect(4, 8, 4, 1, white).Line(7, 9, 4, 11, white).FillRect(4, 11, 4, 1, white);
    }

    private static PixelImage Reticle()
    {
        var red = Hex("#e05030");
        var image = Blank().Ring(red, 7.5f, 6.3f);
        // Four ticks, 2 pixels thick, run from the edges 4 pixels inward across the ring and leave
        // the middle 8 pixels open.
        return image.FillRect(7, 0, 2, 4, red).FillRect(7, 12, 2, 4, red).FillRect(0, 7, 4, 2, red).FillRect(12, 7, 4, 2, red);
    }

    private static PixelImage Warning()
    {
        var yellow = Hex("#f0d040");
        // The bar fills rows 2 to 9 and the dot rows 12 and 13, with a two-row gap between them.
        return Blank().FillRect(7, 2, 2, 8, yellow).FillRect(7, 12, 2, 2, yellow);
    }

    private static PixelImage Heart()
    {
        var pink = Hex("#f06aa0");
        var image = Blank().Disc(5.5f, 6, 3.2f, pink).Disc(10.5f, 6, 3.2f, pink);
        // Each row starts one pixel further right and is two narrower, which keeps the point
        // centred: row 0 is 12 wide from x 2, row 5 is 2 wide from x 7.
        for (var row = 0; row < 7; row++)
        {
            image.FillRect(2 + row, 7 + row, 12 - 2 * row, 1, pink);
        }
        return image.Disc(5, 5, 1, Hex("#ffd0e4"));
    }

    private static PixelImage Drips(int count)
    {
        var image = Blank();
        var green = Hex("#7ad040");
        for (var i = 0; i < count; i++)
        {
            // Drops stand 5 pixels apart at x 3, 8 and 13; a fourth would start at 18, beyond the
            // square.
            var x = 3 + i * 5;
            image.Disc(x + 0.5f, 9, 2, green).Line(x, 5, x, 8, green);
        }
        return image;
    }
}
