/*
 * Draws the plants' pictures from rectangles, lines, discs and single pixels. `Sprites` pairs a
 * name with a function, so a picture is drawn when its function is called and not when the table
 * is made. Three entries share Bush and differ in their colours; the others have a shape method of
 * their own. Later shapes are painted over earlier ones, so the order of calls in a method is part
 * of its picture.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>The plants' pictures, drawn in code on one cell each; rows count from the top.</summary>
internal static class PlantArt
{
    /// <summary>Every plant picture by its sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Sprites =
    [
        ("seedling", Seedling),
        ("berry-bush", () => Bush(Hex("#3a7a3a"), Hex("#5aa04a"), Hex("#d02828"))),
        ("broodpuff", () => Puffball(Hex("#6a3a8a"), Hex("#a070c0"), Hex("#d0e060"))),
        ("changers-willow", () => Willow(Hex("#6a8a4a"), Hex("#d8d090"))),
        ("frizzlefen", () => Frond(Hex("#8a6a3a"), Hex("#c0a060"))),
        ("kingshroom", () => KingCap(Hex("#b07a30"), Hex("#f0d080"))),
        ("stout-shrub", () => Bush(Hex("#4a6a2a"), Hex("#7a9a3a"), Hex("#e07a30"))),
        ("thornleaf", () => ThornPlant(Hex("#3a6a3a"), Hex("#e0e0b0"))),
        ("weirdwood", () => Weird(Hex("#4a2a5a"), Hex("#8a50c0"), Hex("#60d060"))),
        ("wildwood", () => Bush(Hex("#2a5a6a"), Hex("#5aa0c0"), Hex("#b0e0f0"))),
    ];

    private static PixelImage Seedling() =>
        Blank().FillRect(4, 13, 8, 2, Hex("#5a3a20")).Line(8, 13, 8, 8, Hex("#5aa04a")).Disc(6, 8, 2, Hex("#70c050")).Disc(10.5f, 7.5f, 2, Hex("#5aa04a"));

    private static PixelImage Bush(Color32 dark, Color32 light, Color32 fruit)
    {
        // The fruit comes last, to lie on top of the leaves. Its spots stay inside the dark disc
        // of radius 6.5: the farthest, centred at (12.5, 11.5), is about 5.7 from the middle at
        // (8, 8).
        var image = Blank().FillRect(7, 11, 2, 4, Hex("#6a4a2a")).Disc(8, 8, 6.5f, dark).Disc(6, 6, 3, light).Disc(11, 8, 2.5f, light);
        foreach (var (x, y) in new[] { (4, 9), (9, 5), (12, 11), (7, 11) })
        {
            image.Disc(x + 0.5f, y + 0.5f, 1.1f, fruit);
        }
        return image;
    }

    private static PixelImage Puffball(Color32 dark, Color32 light, Color32 tip)
    {
        var image = Blank().Disc(8, 10, 5, dark).Disc(7, 9, 3, light).FillRect(5, 14, 6, 1, dark);
        // The tip discs are centred on the ends of the three stalks, (8, 2), (3, 3) and (13, 3),
        // so a stalk's end and its disc must move together.
        return image.Line(8, 5, 8, 2, dark).Line(5, 6, 3, 3, dark).Line(11, 6, 13, 3, dark).Disc(8, 2, 1, tip).Disc(3, 3, 1, tip).Disc(13, 3, 1, tip);
    }

    private static PixelImage Willow(Color32 leaf, Color32 catkin)
    {
        var image = Blank().FillRect(7, 6, 2, 9, Hex("#6a4a2a")).Disc(8, 4, 4, leaf);
        foreach (var x in new[] { 3, 5, 11, 13 })
        {
            // A strand runs out from the crown, then hangs straight down. The division is in whole
            // numbers: x = 3 and 13 end at row 11 - 5 / 2 = 9, x = 5 and 11 at row 11 - 3 / 2 =
            // 10, so the outer strands are shorter.
            image.Line(8, 3, x, 5, leaf).Line(x, 5, x, 11 - Math.Abs(8 - x) / 2, leaf);
        }
        return image.FillRect(4, 9, 1, 2, catkin).FillRect(12, 9, 1, 2, catkin).FillRect(6, 7, 1, 2, catkin);
    }

    private static PixelImage Frond(Color32 dark, Color32 light)
    {
        var image = Blank().FillRect(7, 9, 2, 6, Hex("#5a3a20"));
        foreach (var (x, y) in new[] { (2, 4), (5, 1), (8, 0), (11, 1), (14, 4) })
        {
            // The light stroke starts and ends one row off the dark one: for the tip (8, 0) it
            // covers rows 1 to 8 of a dark stroke from 9 to 0, which leaves a dark end.
            image.Line(8, 9, x, y, dark).Line(8, 8, x, y + 1, light);
        }
        return image.Disc(8, 9, 2, dark);
    }

    /// <summary>
    /// The cap is a full disc whose lower half is wiped by the transparent rectangle over rows 8 to
    /// 15. The stem stands in rows 8 to 14, so it has to be drawn after the wipe to be seen.
    /// </summary>
    private static PixelImage KingCap(Color32 cap, Color32 spot) =>
        Blank().FillRect(6, 8, 4, 7, Hex("#e8dcc0")).Disc(8, 7, 7, cap).FillRect(0, 8, 16, 8, Color32.transparent)
            .FillRect(6, 8, 4, 7, Hex("#e8dcc0")).Disc(5, 4, 1.2f, spot).Disc(10, 3, 1.2f, spot).Disc(12, 6, 1, spot).FillRect(5, 0, 1, 1, spot).FillRect(8, 0, 1, 1, spot).FillRect(11, 0, 1, 1, spot);

    private static PixelImage ThornPlant(Color32 stem, Color32 thorn)
    {
        var image = Blank().Line(8, 15, 8, 2, stem).Line(8, 9, 4, 5, stem).Line(8, 11, 12, 6, stem).Disc(4, 5, 2, stem).Disc(12, 6, 2, stem).Disc(8, 2.5f, 2, stem);
        foreach (var (x, y) in new[] { (7, 12), (9, 10), (7, 7), (9, 4), (5, 7), (11, 8) })
        {
            // The thorn sits one pixel outward from its listed point, away from the middle column:
            // (7, 12) paints (6, 12) and (9, 10) paints (10, 10).
            image[x + (x < 8 ? -1 : 1), y] = thorn;
        }
        return image;
    }

    /// <summary>
    /// The eyes share their centres, (4, 6) and (12, 5), with the two side clumps of leaves and are
    /// drawn after them.
    /// </summary>
    private static PixelImage Weird(Color32 wood, Color32 leaf, Color32 eye) =>
        Blank().Line(8, 15, 6, 10, wood).Line(6, 10, 9, 6, wood).Line(9, 6, 7, 3, wood).Line(7, 11, 7, 10, wood)
            .Disc(4, 6, 2.5f, leaf).Disc(12, 5, 2.5f, leaf).Disc(8, 2, 2, leaf).Disc(4, 6, 0.8f, eye).Disc(12, 5, 0.8f, eye);
}
