/*
 * Pairs sprite names with functions that draw them, so a picture is made when its function is
 * called, not when the tables are built. EffectTemplates asks the atlas for several of these
 * names, so a rename here must be matched there.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The effects' pictures, drawn in code on one cell each: hit and turn marks, and the puffs, sparks and speech.</summary>
internal static class EffectArt
{
    /// <summary>The marks of hits, heals, waits and light, by sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Marks =
    [
        ("blood", Splat),
        ("attack-slash", () => Blank().Line(3, 12, 12, 3, new(255, 255, 255, 255)).Line(4, 12, 12, 4, new(255, 240, 200, 200))),
        ("damaged-flash", () => Blank().Disc(8, 8, 7, new(255, 60, 40, 110))),
        ("heal-sparkle", () => Pluses(new(90, 240, 90, 255))),
        ("highlight", () => EdgeRing(new(250, 230, 110, 200))),
        ("light-cast", () => Blank().Disc(8, 8, 7, new(255, 255, 230, 90)).Disc(8, 8, 4, new(255, 255, 240, 150))),
        ("wait-z", WaitMark),
        ("stairs-marker", () => Blank().Disc(8, 8, 3, new(200, 40, 60, 230))),
        ("water_0", () => Blank().Disc(8, 6, 4.5f, new(90, 160, 240, 255)).Line(8, 14, 6, 9, new(90, 160, 240, 255)).Line(8, 14, 10, 9, new(90, 160, 240, 255)).FillRect(7, 10, 3, 3, new(90, 160, 240, 255)).FillRect(6, 5, 2, 2, new(200, 230, 255, 255))),
    ];

    /// <summary>The puffs, the spark and the speech bubble, by sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Puffs =
    [
        ("poof-1", () => Blank().Disc(8, 8, 3, Hex("#f0ece0"))),
        ("poof-2", () => Ring(Hex("#e0dcd0"), 6, 3)),
        ("poof-3", () => Ring(Hex("#c8c4b8"), 7.5f, 6)),
        ("spark", () => Blank().Disc(8, 8, 6, Hex("#ffffff"))),
        ("speech", Speech),
    ];

    private static PixelImage Splat()
    {
        var image = new PixelImage(Cell, Cell).Disc(8, 8, 5, new(255, 255, 255, 255));
        // Each small disc overlaps the middle one, giving a single blob with lumps: the first lies
        // about 5.8 from the centre, less than the radii's sum of 7.
        foreach (var (x, y, r) in new[] { (3f, 5f, 2f), (12f, 4f, 1.5f), (12f, 12f, 2f), (4f, 12f, 1.5f) })
        {
            // Disc draws into the image it is called on, so its result can be dropped here.
            image.Disc(x, y, r, new(255, 255, 255, 255));
        }
        return image;
    }

    /// <summary>
    /// Two plus signs, each a column and a row five pixels long that cross at their middles, (4, 4)
    /// and (11, 10).
    /// </summary>
    private static PixelImage Pluses(Color32 color) =>
        new PixelImage(Cell, Cell)
            .FillRect(4, 2, 1, 5, color).FillRect(2, 4, 5, 1, color)
            .FillRect(11, 8, 1, 5, color).FillRect(9, 10, 5, 1, color);

    private static PixelImage WaitMark()
    {
        var white = new Color32(230, 230, 255, 255);
        // The slanted line runs from the right end of the bar at y = 4 to the left end of the bar
        // at y = 11, which makes the Z.
        return new PixelImage(Cell, Cell).FillRect(4, 4, 8, 1, white).Line(11, 5, 4, 11, white).FillRect(4, 11, 8, 1, white);
    }

    private static PixelImage Speech()
    {
        var paper = Hex("#f0ece0");
        // The tail is two lines side by side, starting inside the disc's edge so that it joins the
        // bubble. The three dots come last, since paper drawn after them would cover them.
        return Blank().Disc(8, 6, 6, paper).FillRect(3, 4, 10, 5, paper).Line(5, 11, 3, 14, paper).Line(6, 11, 4, 14, paper)
            .FillRect(5, 6, 1, 1, Hex("#40383a")).FillRect(8, 6, 1, 1, Hex("#40383a")).FillRect(11, 6, 1, 1, Hex("#40383a"));
    }
}
