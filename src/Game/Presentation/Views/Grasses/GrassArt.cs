/*
 * Paints the grass sprites through a table that pairs each sprite name with a function, so a
 * picture is drawn only when its function is called. Many entries share a shape function and
 * differ in colours, counts or a flag. The shapes build up one image stroke by stroke, some
 * starting from Tufts instead of a blank cell, so later strokes cover earlier ones and their order
 * matters. GrassTemplates looks pictures up in the atlas by these names, so both must change
 * together.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>The grasses' pictures, drawn in code on one cell each; rows count from the top.</summary>
internal static class GrassArt
{
    /// <summary>Every grass picture by its sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Sprites =
    [
        ("agave", () => Rosette(Hex("#5a9a7a"), Hex("#8ac8a8"), spikes: true)),
        ("astoria", () => Flowers(Hex("#6a8a3a"), Hex("#b0a0f0"), Hex("#f0e080"), 3)),
        ("bacillomyte", () => Caps(Hex("#a0c850"), Hex("#e0f0a0"), 3, tall: false)),
        ("bladegrass", () => Blades(Hex("#6a8a4a"), Hex("#8aaa5a"), raised: false)),
        ("bladegrass-sharp", () => Blades(Hex("#8aa0a8"), Hex("#d8e8f0"), raised: true)),
        ("brambles", () => Brambles(Hex("#5a3a2a"), Hex("#c04040"))),
        ("dandypuff", () => Puffs(Hex("#6a8a3a"), Hex("#f4f0e4"))),
        ("deathbloom-small", () => Bud(Hex("#3a5a2a"), Hex("#8a2030"))),
        ("deathbloom", () => Bloom(Hex("#3a5a2a"), Hex("#c8283c"), Hex("#281418"))),
        ("evening-bells", () => Bells(Hex("#4a6a3a"), Hex("#8a80d8"))),
        ("fern", () => Fern(Hex("#3a7a3a"), Hex("#5aa04a"))),
        ("gold-grass", () => Tufts(Hex("#b08a30"), Hex("#f0d060"), 5)),
        ("gold-grass-2", () => Tufts(Hex("#b08a30"), Hex("#f0d060"), 4)),
        ("astoria-bloom", () => Blank().Disc(6, 8, 2.2f, Hex("#ffffff")).Disc(10, 8, 2.2f, Hex("#ffffff")).Disc(8, 6, 2.2f, Hex("#ffffff")).Disc(8, 10, 2.2f, Hex("#ffffff")).Disc(8, 8, 1.2f, Hex("#f0e080"))),
        ("guardleaf", () => Rosette(Hex("#3a7a4a"), Hex("#7ac070"), spikes: false)),
        ("hanging-vines", () => Vines(Hex("#3a6a2a"), Hex("#6aa050"))),
        ("mushroom", () => Caps(Hex("#c06040"), Hex("#f0e0c0"), 1, tall: true)),
        ("necroroot", () => Roots(Hex("#4a3a4a"), Hex("#7a6a80"))),
        ("poisonmoss", () => Moss(Hex("#5a7a2a"), Hex("#a0d040"), Hex("#c060c0"))),
        ("prickly-growth", () => Prickles(Hex("#5a7a3a"), Hex("#e0e0a0"))),
        ("push-grass", () => Arrowhead(Hex("#4a8a6a"), Hex("#9ad0b0"))),
        ("redcap", () => Caps(Hex("#c02828"), Hex("#f0f0e0"), 2, tall: false)),
        ("slime", () => Puddle(Hex("#3f8f4a"), Hex("#8ad890"))),
        ("soft-grass", () => Tufts(Hex("#5a9a4a"), Hex("#a8e080"), 6)),
        ("soft-grass-2", () => Tufts(Hex("#5a9a4a"), Hex("#a8e080"), 4)),
        ("spores", () => Speckles(Hex("#c8b070"), Hex("#f0e0a0"))),
        ("tunnelroot-closed", () => Tunnel(Hex("#5a3a1a"), Hex("#8a6030"), 0)),
        ("tunnelroot-middle", () => Tunnel(Hex("#5a3a1a"), Hex("#8a6030"), 2)),
        ("tunnelroot", () => Tunnel(Hex("#5a3a1a"), Hex("#8a6030"), 4)),
        ("vibrant-ivy", () => IvyStem(Hex("#2a7a3a"))),
        ("ivy-leaf-up", () => IvyLeaf(Hex("#3aa04a"), Hex("#80e070"), 0, -1)),
        ("ivy-leaf-right", () => IvyLeaf(Hex("#3aa04a"), Hex("#80e070"), 1, 0)),
        ("ivy-leaf-down", () => IvyLeaf(Hex("#3aa04a"), Hex("#80e070"), 0, 1)),
        ("ivy-leaf-left", () => IvyLeaf(Hex("#3aa04a"), Hex("#80e070"), -1, 0)),
        ("vile-growth", () => Moss(Hex("#4a2a4a"), Hex("#8a3a8a"), Hex("#d0e060"))),
        ("violets-bud-1", () => Violet(0)),
        ("violets-bud-2", () => Violet(1)),
        ("violets-bud-3", () => Violet(2)),
        ("violets", () => Violet(3)),
        ("web", () => Web(Hex("#e8e8f0"))),
        ("coralmoss", () => Moss(Hex("#a04a48"), Hex("#f08070"), Hex("#f8c0b0"))),
    ];

    /// <summary>
    /// Paints onto the image it is given and returns that same image, so callers may ignore the
    /// result. Rows count downwards, which is why the tip lies at baseY - height; a negative lean
    /// moves it left.
    /// </summary>
    private static PixelImage Blade(PixelImage image, int x, int baseY, int height, int lean, Color32 color)
    {
        image.Line(x, baseY, x + lean, baseY - height, color);
        return image;
    }

    private static PixelImage Tufts(Color32 dark, Color32 light, int count)
    {
        var image = Blank();
        for (var i = 0; i < count; i++)
        {
            // Integer division spreads the tufts from column 2 to 14: a count of 4 gives 2, 6, 10,
            // 14 and a count of 6 gives 2, 4, 6, 9, 11, 14. Math.Max keeps a count of 1 from
            // dividing by zero.
            var x = 2 + i * 12 / Math.Max(1, count - 1);
            var baseY = 12 + (i % 2) * 2;
            // Dark heights cycle through 4, 5, 6 and light ones through 6, 7, 5, so the row looks
            // uneven without any randomness.
            Blade(image, x, baseY, 4 + i % 3, -1, dark);
            Blade(image, x + 1, baseY, 5 + (i + 1) % 3, 1, light);
        }
        return image;
    }

    private static PixelImage Blades(Color32 dark, Color32 light, bool raised)
    {
        var image = Blank();
        var height = raised ? 10 : 6;
        foreach (var (x, lean) in new[] { (3, -2), (6, -1), (8, 0), (10, 1), (13, 2) })
        {
            // A blade loses one row per step of lean, so raised heights are 8, 9, 10, 9, 8.
            // Integer halving truncates toward zero and turns raised leans of -2 to 2 into -1, 0,
            // 0, 0, 1, nearly upright, while doubling spreads the dull blades out to -4 and 4.
            Blade(image, x, 14, height - Math.Abs(lean), raised ? lean / 2 : lean * 2, dark);
            Blade(image, x + 1, 14, height - Math.Abs(lean) - 1, raised ? lean / 2 : lean * 2, light);
        }
        return image;
    }

    private static PixelImage Rosette(Color32 dark, Color32 light, bool spikes)
    {
        var image = Blank();
        foreach (var (dx, dy) in new[] { (-6, -2), (-4, -6), (0, -8), (4, -6), (6, -2) })
        {
            // Both lines end on the same tip, as 12 + dy + 1 equals 13 + dy, but the light one
            // starts a row higher. For (-6, -2) the tip is (2, 11).
            image.Line(8, 13, 8 + dx, 13 + dy, dark).Line(8, 12, 8 + dx, 12 + dy + 1, light);
            if (spikes)
            {
                image[8 + dx, 13 + dy - 1] = light;
            }
        }
        return image.Disc(8, 12.5f, 2, dark);
    }

    private static PixelImage Flowers(Color32 stem, Color32 petal, Color32 heart, int count)
    {
        var image = Tufts(stem, stem, 3);
        for (var i = 0; i < count; i++)
        {
            // Three flowers land on (3, 5), (8, 8) and (13, 5). The heart is set after the petals,
            // which would otherwise cover it.
            var (x, y) = (3 + i * 5, 5 + (i % 2) * 3);
            image.Line(x, y, x, 14, stem).Disc(x + 0.5f, y + 0.5f, 2.2f, petal);
            image[x, y] = heart;
        }
        return image;
    }

    private static PixelImage Caps(Color32 cap, Color32 stalk, int count, bool tall)
    {
        var image = Blank();
        for (var i = 0; i < count; i++)
        {
            // A single cap is centred. Several spread over 8 columns from column 4, odd ones a
            // column further right, so 3 caps stand at 4, 9, 12 and 2 caps at 4, 13.
            var x = count == 1 ? 8 : 4 + i * 8 / Math.Max(1, count - 1) + (i % 2);
            var top = tall ? 5 : 8 + (i % 2) * 2;
            image.FillRect(x - 1, top + 2, 2, 14 - top - 2, stalk);
            // Clearing three rows from top + 3 cuts the disc down to a dome. It also wipes the
            // stalk, which is why the stalk is drawn again below, and it reaches five columns to
            // each side, so where caps stand close the drawing order shows.
            image.Disc(x, top + 2, tall ? 4.5f : 3f, cap).FillRect(x - 5, top + 3, 11, 3, Color32.transparent);
            image.FillRect(x - 1, top + 2, 2, 14 - top - 2, stalk);
            image[x - 1, top] = stalk;
        }
        return image;
    }

    private static PixelImage Brambles(Color32 wood, Color32 berry)
    {
        var image = Blank().Line(1, 12, 7, 4, wood).Line(7, 4, 14, 11, wood).Line(3, 6, 12, 14, wood).Line(2, 14, 14, 5, wood);
        foreach (var (x, y) in new[] { (4, 9), (10, 6), (8, 11), (12, 9) })
        {
            image[x, y - 1] = wood;
        }
        return image.Disc(5, 5, 1.2f, berry).Disc(12, 13, 1.2f, berry);
    }

    private static PixelImage Puffs(Color32 stem, Color32 puff)
    {
        var image = Blank();
        foreach (var (x, y) in new[] { (4, 6), (10, 4), (12, 9) })
        {
            image.Line(x, y, x - 1, 14, stem).Disc(x + 0.5f, y + 0.5f, 2.5f, puff);
        }
        return image;
    }

    private static PixelImage Bud(Color32 stem, Color32 bud) =>
        Blank().Line(8, 14, 8, 7, stem).Line(8, 11, 5, 9, stem).Line(8, 12, 11, 10, stem).Disc(8.5f, 6.5f, 2.2f, bud);

    private static PixelImage Bloom(Color32 stem, Color32 petal, Color32 heart)
    {
        var image = Blank().Line(8, 14, 8, 8, stem).Line(8, 12, 5, 10, stem).Line(8, 13, 11, 11, stem);
        foreach (var (dx, dy) in new[] { (0, -3), (3, 0), (0, 3), (-3, 0), (2, -2), (-2, -2), (2, 2), (-2, 2) })
        {
            image.Disc(8.5f + dx, 6.5f + dy, 1.8f, petal);
        }
        return image.Disc(8.5f, 6.5f, 1.6f, heart);
    }

    private static PixelImage Bells(Color32 stem, Color32 bell)
    {
        var image = Blank().Line(8, 15, 8, 3, stem).Line(8, 3, 12, 5, stem).Line(8, 7, 4, 8, stem);
        foreach (var (x, y) in new[] { (12, 6), (4, 9), (10, 11) })
        {
            // Clearing row y - 1 cuts the disc flat at the top, and the single pixel at y + 3
            // hangs below it.
            image.Disc(x + 0.5f, y + 1, 2, bell).FillRect(x - 2, y - 1, 5, 1, Color32.transparent);
            image[x, y + 3] = bell;
        }
        // Clearing row 10 for the bell at (10, 11) also cuts the main stem at column 8, so this
        // line has to come last to mend it and tie the bell on.
        return image.Line(8, 10, 10, 10, stem);
    }

    private static PixelImage Fern(Color32 dark, Color32 light)
    {
        var image = Blank();
        foreach (var (x0, lean) in new[] { (4, -3), (8, 0), (12, 3) })
        {
            image.Line(8, 15, x0 + lean, 1, dark);
            for (var y = 3; y < 14; y += 2)
            {
                // t runs from 0 at the root on row 15 to 1 at the tip on row 1, so x stays on the
                // frond's line. For the left frond, with its tip at column 1, row 5 gives t = 10 /
                // 14 and x = 8 - 7 * t = 3.
                var t = (15 - y) / 14f;
                var x = (int)MathF.Round(8 + (x0 + lean - 8) * t);
                image.Line(x - 2, y + 1, x, y, light).Line(x + 2, y + 1, x, y, light);
            }
        }
        return image;
    }

    private static PixelImage Vines(Color32 dark, Color32 light)
    {
        var image = Blank();
        foreach (var (x, length) in new[] { (3, 15), (7, 12), (11, 15), (14, 9) })
        {
            for (var y = 0; y <= length; y++)
            {
                // Shifts the vine by a column every three rows: rows 0 to 2 stay on x, rows 3 to 5
                // move to x + 1, rows 6 to 8 return. The leaves below use the same term to stay
                // attached.
                image[x + (y / 3 % 2), y] = dark;
            }
            for (var y = 3; y < length; y += 4)
            {
                image.Disc(x + 1.5f + (y / 3 % 2), y + 0.5f, 1.2f, light);
            }
        }
        return image.FillRect(2, 13, 3, 2, dark).FillRect(10, 13, 3, 2, dark);
    }

    private static PixelImage Roots(Color32 dark, Color32 light) =>
        Blank().Line(2, 13, 7, 10, dark).Line(7, 10, 13, 13, dark).Line(7, 10, 8, 4, dark).Line(8, 4, 5, 2, light)
            .Line(8, 6, 12, 3, light).Line(4, 12, 3, 15, dark).Line(11, 12, 13, 15, dark).Line(7, 11, 8, 15, light);

    private static PixelImage Moss(Color32 dark, Color32 light, Color32 dot)
    {
        var image = Blank().Disc(8, 10, 6, dark).Disc(4, 8, 3, dark).Disc(12, 8, 3, dark).Disc(7, 9, 3, light).Disc(11, 11, 2, light);
        foreach (var (x, y) in new[] { (5, 7), (10, 8), (7, 13), (12, 12) })
        {
            image[x, y] = dot;
        }
        return image;
    }

    private static PixelImage Prickles(Color32 body, Color32 spine)
    {
        var image = Blank().Disc(5, 11, 3.5f, body).Disc(11, 10, 4, body).Disc(8, 13, 2.5f, body);
        foreach (var (x, y) in new[] { (2, 8), (5, 6), (9, 5), (13, 5), (15, 9), (11, 7), (6, 10), (3, 12) })
        {
            image[x, y] = spine;
        }
        return image;
    }

    private static PixelImage Arrowhead(Color32 dark, Color32 light) =>
        Tufts(dark, dark, 4).Line(4, 8, 8, 4, light).Line(8, 4, 12, 8, light).Line(8, 4, 8, 12, light);

    private static PixelImage Puddle(Color32 dark, Color32 light) =>
        Blank().Disc(8, 10, 6, dark).Disc(4, 11, 3, dark).Disc(12, 12, 3, dark).Disc(6, 9, 2, light).Disc(11, 11, 1, light);

    private static PixelImage Speckles(Color32 dark, Color32 light)
    {
        var image = Blank();
        foreach (var (x, y) in new[] { (2, 4), (6, 2), (11, 3), (14, 6), (4, 8), (9, 7), (13, 11), (3, 13), (7, 12), (10, 14), (6, 5), (12, 8) })
        {
            // The colour depends on position alone, so the picture comes out the same each time:
            // (2, 4) sums to 6 and is light, (6, 2) sums to 8 and is dark.
            image.Disc(x + 0.5f, y + 0.5f, 1, (x + y) % 3 == 0 ? light : dark);
        }
        return image;
    }

    /// <summary>
    /// The open value is the radius of the dark hole. 2 and 4 leave a band of wood inside the disc
    /// of radius 5, and 0 draws crossed lines for a shut mouth.
    /// </summary>
    private static PixelImage Tunnel(Color32 wood, Color32 rim, int open)
    {
        var image = Blank().Disc(8, 9, 6.5f, rim).Disc(8, 9, 5, wood);
        if (open > 0)
        {
            image.Disc(8, 9, open, Hex("#100a08"));
        }
        else
        {
            image.Line(4, 9, 12, 9, Hex("#3a2410")).Line(8, 5, 8, 13, Hex("#3a2410"));
        }
        return image.Line(1, 14, 4, 12, wood).Line(15, 14, 12, 12, wood);
    }

    private static PixelImage IvyStem(Color32 stem) => Blank().Line(8, 2, 7, 8, stem).Line(7, 8, 9, 14, stem).Line(7, 6, 4, 4, stem).Line(8, 10, 12, 9, stem);

    /// <summary>A leaf hugging the side of the cell that (dx, dy) points to; dy counts down, as the rows do.</summary>
    private static PixelImage IvyLeaf(Color32 dark, Color32 light, int dx, int dy)
    {
        // For the right leaf, (1, 0), the centre is (13.5, 8) and the highlight (12.5, 6.5): one
        // pixel back toward the stem and 1.5 to the side. Swapping dx and dy in the sideways term
        // turns that offset with the leaf.
        var (cx, cy) = (8 + dx * 5.5f, 8 + dy * 5.5f);
        return Blank().Disc(cx, cy, 3, dark).Disc(cx - dy * 1.5f - dx, cy - dx * 1.5f - dy, 1.5f, light).Line(8, 8, (int)cx, (int)cy, dark);
    }

    private static PixelImage Violet(int stage)
    {
        var stem = Hex("#4a7a3a");
        var image = Blank().Line(8, 15, 8, 8, stem).Line(8, 12, 5, 10, stem).Line(8, 13, 11, 11, stem);
        var petal = Hex("#8a50c0");
        // Stages 0 to 2 are the three buds, the first still in the stem's green, and any other
        // value draws the open flower. The sprite table passes 0 to 3, one less than the number in
        // each bud's name.
        return stage switch
        {
            0 => image.Disc(8.5f, 7.5f, 1.2f, stem),
            1 => image.Disc(8.5f, 7, 1.8f, petal),
            2 => image.Disc(8.5f, 6.5f, 2.6f, petal).Disc(8.5f, 6.5f, 1, Hex("#b08ae0")),
            _ => image.Disc(6, 6, 2.2f, petal).Disc(11, 6, 2.2f, petal).Disc(8.5f, 3.5f, 2.2f, petal).Disc(8.5f, 8.5f, 2.2f, petal).Disc(8.5f, 6, 1.2f, Hex("#f0e060")),
        };
    }

    private static PixelImage Web(Color32 silk)
    {
        var image = Blank();
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            // Eight spokes stand 45 degrees apart. Rounding before the cast keeps the diagonals
            // even: cos(45°) * 7 is about 4.95 and becomes 5, where a bare cast would give 4.
            image.Line(8, 8, 8 + (int)MathF.Round(MathF.Cos(angle) * 7), 8 + (int)MathF.Round(MathF.Sin(angle) * 7), silk);
        }
        return image.Ring(silk, 5.5f, 4.8f).Ring(silk, 3, 2.3f);
    }
}
