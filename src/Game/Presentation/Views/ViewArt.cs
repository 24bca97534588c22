/*
 * Draws the sprites of grasses, plants, markers and effects and puts them in the atlas. AddTo is
 * the way in: it runs the draw functions of the four tables and of DeepTileLooks, then adds
 * mirrored copies of creature frames read from embedded text maps. Line, Disc, FillRect and Ring
 * paint in place and return the image, so calls chain and later shapes cover earlier ones; the
 * order within a chain matters. The tables hold functions, so a bad colour string or a missing map
 * fails while AddTo runs, not when the class is first used.
 */
using System.Reflection;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Tiles;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>
/// The pictures of grasses, plants, markers and view effects, drawn here in code, and the mirrored frames of
/// the creatures kept as text pixel maps. Every picture is one cell of 16 by 16 pixels; rows count from the top.
/// </summary>
internal static class ViewArt
{
    private const int Cell = GameArt.Cell;

    public static void AddTo(SpriteAtlasBuilder builder)
    {
        foreach (var (name, draw) in Grasses.Concat(Plants).Concat(Markers).Concat(Effects).Concat(DeepTileLooks.Sprites))
        {
            builder.Add(name, draw());
        }
        // The source frame is read from its own text map, not from the builder, so it need not
        // have been added before its mirror.
        foreach (var (mirror, of) in Mirrored)
        {
            builder.Add(mirror, Mirror(PixelMapNamed(of)));
        }
    }

    /// <summary>
    /// Throws on a malformed colour, with the string as the message, so a typing error in a table
    /// stops the atlas build instead of giving a wrong colour.
    /// </summary>
    private static Color32 Hex(string hex) => Color32.TryParseHex(hex, out var c) ? c : throw new FormatException(hex);

    private static PixelImage Blank() => new(Cell, Cell);

    /// <summary>
    /// The names are the atlas keys. Rows that share a helper share its shape, so a change to
    /// Tufts, Caps or Moss alters several grasses at once.
    /// </summary>
    private static readonly (string name, Func<PixelImage> draw)[] Grasses =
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

    private static readonly (string name, Func<PixelImage> draw)[] Plants =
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

    private static readonly (string name, Func<PixelImage> draw)[] Markers =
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

    private static readonly (string name, Func<PixelImage> draw)[] Effects =
    [
        ("poof-1", () => Blank().Disc(8, 8, 3, Hex("#f0ece0"))),
        ("poof-2", () => Ring(Hex("#e0dcd0"), 6, 3)),
        ("poof-3", () => Ring(Hex("#c8c4b8"), 7.5f, 6)),
        ("spark", () => Blank().Disc(8, 8, 6, Hex("#ffffff"))),
        ("speech", Speech),
        ("tendril-straight", () => Tendril(Hex("#8a4a6a"), Hex("#c07a98"), bent: false, tip: false)),
        ("tendril-angled", () => Tendril(Hex("#8a4a6a"), Hex("#c07a98"), bent: true, tip: false)),
        ("tendril-end", () => Tendril(Hex("#8a4a6a"), Hex("#c07a98"), bent: false, tip: true)),
    ];

    /// <summary>Creature frames facing the other way, made from their text maps.</summary>
    private static readonly (string mirror, string of)[] Mirrored =
    [
        ("crab-left", "crab-right"),
        ("crab-left-mid", "crab-right-mid"),
    ];

    private static PixelImage PixelMapNamed(string name)
    {
        // The map must be embedded under exactly this name, slash included; a missing resource
        // comes back as null and is turned into the exception below.
        var resource = "Sprites/" + name;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException("No pixel map named " + name);
        using var reader = new StreamReader(stream);
        return GameArt.ParsePixelMap(reader.ReadToEnd(), resource);
    }

    private static PixelImage Mirror(PixelImage image)
    {
        // Writes to a new image, since mirroring in place would overwrite pixels still to be read.
        var mirrored = new PixelImage(image.width, image.height);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                // In an image 16 wide, column 0 goes to column 15 and column 7 to column 8; rows
                // stay where they are.
                mirrored[image.width - 1 - x, y] = image[x, y];
            }
        }
        return mirrored;
    }

    // Grasses.

    private static PixelImage Blade(PixelImage image, int x, int baseY, int height, int lean, Color32 color)
    {
        // Rows count downward, so the tip is at baseY minus height. A strong lean can put it
        // outside the cell: x 3 with lean -4 ends at column -1, so this relies on Line accepting
        // such ends.
        image.Line(x, baseY, x + lean, baseY - height, color);
        return image;
    }

    private static PixelImage Tufts(Color32 dark, Color32 light, int count)
    {
        var image = Blank();
        for (var i = 0; i < count; i++)
        {
            // Spreads the tufts from column 2 to column 14: five give 2, 5, 8, 11 and 14, four
            // give 2, 6, 10 and 14. Math.Max avoids dividing by zero for a single tuft.
            var x = 2 + i * 12 / Math.Max(1, count - 1);
            // Tufts alternate between base rows 12 and 14, which gives the patch some depth.
            var baseY = 12 + (i % 2) * 2;
            // The dark blade leans left and the light one right. Their heights cycle out of step,
            // 4, 5, 6 against 6, 7, 5, so neighbouring tufts differ.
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
            // Raised blades stand almost upright, because integer halving turns leans of -2, -1,
            // 0, 1, 2 into -1, 0, 0, 0, 1; flat ones double the lean instead. The outer blades are
            // shorter: 8 against 10 in the middle when raised, 4 against 6 when flat.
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
            // The light line starts one row higher but ends on the same pixel as the dark one, so
            // it lies along the leaf's upper side and colours its tip.
            image.Line(8, 13, 8 + dx, 13 + dy, dark).Line(8, 12, 8 + dx, 12 + dy + 1, light);
            if (spikes)
            {
                image[8 + dx, 13 + dy - 1] = light;
            }
        }
        // Drawn last to cover the point where the leaves meet.
        return image.Disc(8, 12.5f, 2, dark);
    }

    private static PixelImage Flowers(Color32 stem, Color32 petal, Color32 heart, int count)
    {
        var image = Tufts(stem, stem, 3);
        for (var i = 0; i < count; i++)
        {
            // Three flowers stand at columns 3, 8 and 13, the middle one three rows lower. The
            // fixed spacing of five leaves no room for a fourth, which would fall on column 18.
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
            // One cap stands at column 8, two at 4 and 13, three at 4, 9 and 12; the remainder
            // nudges the odd one a column to the right.
            var x = count == 1 ? 8 : 4 + i * 8 / Math.Max(1, count - 1) + (i % 2);
            var top = tall ? 5 : 8 + (i % 2) * 2;
            image.FillRect(x - 1, top + 2, 2, 14 - top - 2, stalk);
            // Clears the three rows under the disc's centre row to leave a dome. That also removes
            // part of the stalk, which is why the stalk is drawn again next.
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
            // Puts a one-pixel thorn on the row above the listed point.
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
        // The straight offsets are 3 long and the diagonal ones about 2.8, so the eight petals
        // form a nearly round ring; the heart then covers its middle.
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
            // Clearing the row above y flattens the top of the disc into a bell. It wipes five
            // columns, stem pixels included.
            image.Disc(x + 0.5f, y + 1, 2, bell).FillRect(x - 2, y - 1, 5, 1, Color32.transparent);
            image[x, y + 3] = bell;
        }
        // This branch has to come last: the bell at (10, 11) clears columns 8 to 12 of row 10, so
        // a branch drawn earlier would be lost.
        return image.Line(8, 10, 10, 10, stem);
    }

    private static PixelImage Fern(Color32 dark, Color32 light)
    {
        var image = Blank();
        // Adding the lean to x0 gives the tips, columns 1, 8 and 15 on row 1; all three fronds
        // start at the foot, (8, 15).
        foreach (var (x0, lean) in new[] { (4, -3), (8, 0), (12, 3) })
        {
            image.Line(8, 15, x0 + lean, 1, dark);
            for (var y = 3; y < 14; y += 2)
            {
                // The share of the way from the foot on row 15 to the tip on row 1, used to place
                // the leaflets on the frond. For the left frond, row 3 gives 12/14 and so column
                // 2.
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
                // The vine shifts one column to the right on every second group of three rows:
                // rows 0 to 2 at x, rows 3 to 5 at x + 1. Both x + 1 and length must stay within
                // 15, as the pixel is written directly.
                image[x + (y / 3 % 2), y] = dark;
            }
            for (var y = 3; y < length; y += 4)
            {
                // Uses the same shift as the stem, so the leaf stays beside it where the vine
                // sways.
                image.Disc(x + 1.5f + (y / 3 % 2), y + 0.5f, 1.2f, light);
            }
        }
        // Thickens the lower ends of the two longest vines, at columns 3 and 11.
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

    /// <summary>
    /// The three light lines meet at (8, 4), making an arrow that points up over the tufts.
    /// </summary>
    private static PixelImage Arrowhead(Color32 dark, Color32 light) =>
        Tufts(dark, dark, 4).Line(4, 8, 8, 4, light).Line(8, 4, 12, 8, light).Line(8, 4, 8, 12, light);

    private static PixelImage Puddle(Color32 dark, Color32 light) =>
        Blank().Disc(8, 10, 6, dark).Disc(4, 11, 3, dark).Disc(12, 12, 3, dark).Disc(6, 9, 2, light).Disc(11, 11, 1, light);

    private static PixelImage Speckles(Color32 dark, Color32 light)
    {
        var image = Blank();
        foreach (var (x, y) in new[] { (2, 4), (6, 2), (11, 3), (14, 6), (4, 8), (9, 7), (13, 11), (3, 13), (7, 12), (10, 14), (6, 5), (12, 8) })
        {
            // Position decides the shade: (2, 4) sums to 6 and is light, (6, 2) sums to 8 and is
            // dark. Four of the twelve spores come out light.
            image.Disc(x + 0.5f, y + 0.5f, 1, (x + y) % 3 == 0 ? light : dark);
        }
        return image;
    }

    private static PixelImage Tunnel(Color32 wood, Color32 rim, int open)
    {
        var image = Blank().Disc(8, 9, 6.5f, rim).Disc(8, 9, 5, wood);
        // The value of open is the radius of the dark hole, 2 or 4 for the two opening frames. It
        // should stay under 5, or the hole covers the wood inside the rim. Zero draws a closed
        // cross instead.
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
        // The leaf's centre lies 5.5 pixels from the middle: pointing right gives (13.5, 8),
        // pointing up gives (8, 2.5).
        var (cx, cy) = (8 + dx * 5.5f, 8 + dy * 5.5f);
        // The highlight sits one pixel back toward the middle and 1.5 to one side, at (12.5, 6.5)
        // for the right leaf. The casts cut the centre to whole pixels, so that leaf's stalk ends
        // at column 13.
        return Blank().Disc(cx, cy, 3, dark).Disc(cx - dy * 1.5f - dx, cy - dx * 1.5f - dy, 1.5f, light).Line(8, 8, (int)cx, (int)cy, dark);
    }

    /// <summary>
    /// Stages count from 0, so stage 0 is "violets-bud-1". Stem and leaves are the same in all
    /// stages; only the flower changes, and any value outside 0 to 2 draws it open.
    /// </summary>
    private static PixelImage Violet(int stage)
    {
        var stem = Hex("#4a7a3a");
        var image = Blank().Line(8, 15, 8, 8, stem).Line(8, 12, 5, 10, stem).Line(8, 13, 11, 11, stem);
        var petal = Hex("#8a50c0");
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
            // Eight spokes, 45 degrees apart and 7 long. Rounding puts the second at (13, 13),
            // since 7 times the cosine of 45 degrees is about 4.95.
            var angle = i * MathF.PI / 4;
            image.Line(8, 8, 8 + (int)MathF.Round(MathF.Cos(angle) * 7), 8 + (int)MathF.Round(MathF.Sin(angle) * 7), silk);
        }
        // Both rings go over the spokes without clearing the pixels between them.
        return Ring(image, silk, 5.5f, 4.8f).Ring(silk, 3, 2.3f);
    }

    // Plants.

    private static PixelImage Seedling() =>
        Blank().FillRect(4, 13, 8, 2, Hex("#5a3a20")).Line(8, 13, 8, 8, Hex("#5aa04a")).Disc(6, 8, 2, Hex("#70c050")).Disc(10.5f, 7.5f, 2, Hex("#5aa04a"));

    /// <summary>
    /// "berry-bush", "stout-shrub" and "wildwood" differ only in the three colours passed in, so a
    /// change of shape here alters all of them.
    /// </summary>
    private static PixelImage Bush(Color32 dark, Color32 light, Color32 fruit)
    {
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
        // The tips are drawn after the stalks so that they cap the ends at (8, 2), (3, 3) and (13,
        // 3).
        return image.Line(8, 5, 8, 2, dark).Line(5, 6, 3, 3, dark).Line(11, 6, 13, 3, dark).Disc(8, 2, 1, tip).Disc(3, 3, 1, tip).Disc(13, 3, 1, tip);
    }

    private static PixelImage Willow(Color32 leaf, Color32 catkin)
    {
        var image = Blank().FillRect(7, 6, 2, 9, Hex("#6a4a2a")).Disc(8, 4, 4, leaf);
        foreach (var x in new[] { 3, 5, 11, 13 })
        {
            // Each strand goes out along the crown and then hangs down. Integer halving ends the
            // outer ones, columns 3 and 13, on row 9 and the inner ones, 5 and 11, on row 10.
            image.Line(8, 3, x, 5, leaf).Line(x, 5, x, 11 - Math.Abs(8 - x) / 2, leaf);
        }
        return image.FillRect(4, 9, 1, 2, catkin).FillRect(12, 9, 1, 2, catkin).FillRect(6, 7, 1, 2, catkin);
    }

    private static PixelImage Frond(Color32 dark, Color32 light)
    {
        var image = Blank().FillRect(7, 9, 2, 6, Hex("#5a3a20"));
        foreach (var (x, y) in new[] { (2, 4), (5, 1), (8, 0), (11, 1), (14, 4) })
        {
            // The light line ends one row below the dark one, so the dark tip stays visible. The
            // disc after the loop hides where the fronds join.
            image.Line(8, 9, x, y, dark).Line(8, 8, x, y + 1, light);
        }
        return image.Disc(8, 9, 2, dark);
    }

    /// <summary>
    /// The full-width transparent rectangle cuts the disc off from row 8 down and erases the stalk
    /// with it, so the stalk is drawn again afterwards. The spots come last, three of them single
    /// pixels along row 0.
    /// </summary>
    private static PixelImage KingCap(Color32 cap, Color32 spot) =>
        Blank().FillRect(6, 8, 4, 7, Hex("#e8dcc0")).Disc(8, 7, 7, cap).FillRect(0, 8, 16, 8, Color32.transparent)
            .FillRect(6, 8, 4, 7, Hex("#e8dcc0")).Disc(5, 4, 1.2f, spot).Disc(10, 3, 1.2f, spot).Disc(12, 6, 1, spot).FillRect(5, 0, 1, 1, spot).FillRect(8, 0, 1, 1, spot).FillRect(11, 0, 1, 1, spot);

    private static PixelImage ThornPlant(Color32 stem, Color32 thorn)
    {
        var image = Blank().Line(8, 15, 8, 2, stem).Line(8, 9, 4, 5, stem).Line(8, 11, 12, 6, stem).Disc(4, 5, 2, stem).Disc(12, 6, 2, stem).Disc(8, 2.5f, 2, stem);
        foreach (var (x, y) in new[] { (7, 12), (9, 10), (7, 7), (9, 4), (5, 7), (11, 8) })
        {
            // Moves the thorn one column away from the stem at column 8: (7, 12) goes to column 6
            // and (9, 10) to column 10.
            image[x + (x < 8 ? -1 : 1), y] = thorn;
        }
        return image;
    }

    private static PixelImage Weird(Color32 wood, Color32 leaf, Color32 eye) =>
        Blank().Line(8, 15, 6, 10, wood).Line(6, 10, 9, 6, wood).Line(9, 6, 7, 3, wood).Line(7, 11, 7, 10, wood)
            .Disc(4, 6, 2.5f, leaf).Disc(12, 5, 2.5f, leaf).Disc(8, 2, 2, leaf).Disc(4, 6, 0.8f, eye).Disc(12, 5, 0.8f, eye);

    // Markers.

    private static PixelImage Sleep()
    {
        var white = Hex("#e6e6ff");
        // Two letters Z, each a top bar, a diagonal and a bottom bar: a larger one at the upper
        // right and a smaller one at the lower left.
        return Blank().FillRect(9, 1, 5, 1, white).Line(13, 2, 9, 5, white).FillRect(9, 5, 5, 1, white)
            .FillRect(4, 8, 4, 1, white).Line(7, 9, 4, 11, white).FillRect(4, 11, 4, 1, white);
    }

    private static PixelImage Reticle()
    {
        var red = Hex("#e05030");
        var image = Ring(Blank(), red, 7.5f, 6.3f);
        // Four ticks, two pixels thick, reach four pixels in from the middle of each edge and
        // leave the centre open for what is being marked.
        return image.FillRect(7, 0, 2, 4, red).FillRect(7, 12, 2, 4, red).FillRect(0, 7, 4, 2, red).FillRect(12, 7, 4, 2, red);
    }

    private static PixelImage Warning()
    {
        var yellow = Hex("#f0d040");
        return Blank().FillRect(7, 2, 2, 8, yellow).FillRect(7, 12, 2, 2, yellow);
    }

    private static PixelImage Heart()
    {
        var pink = Hex("#f06aa0");
        var image = Blank().Disc(5.5f, 6, 3.2f, pink).Disc(10.5f, 6, 3.2f, pink);
        for (var row = 0; row < 7; row++)
        {
            // Each row starts one column further in and is two narrower, from 12 wide on row 7 to
            // 2 wide on row 12. This makes the point below the two discs; the last pass has a
            // width of zero.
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
            // Drops stand at columns 3, 8 and 13. Three is the most that fit, as a fourth would
            // start at column 18.
            var x = 3 + i * 5;
            image.Disc(x + 0.5f, 9, 2, green).Line(x, 5, x, 8, green);
        }
        return image;
    }

    private static PixelImage Speech()
    {
        var paper = Hex("#f0ece0");
        // The rectangle fills out the middle of the bubble, the two slanted lines form its tail,
        // and the dots go on last so the paper does not cover them.
        return Blank().Disc(8, 6, 6, paper).FillRect(3, 4, 10, 5, paper).Line(5, 11, 3, 14, paper).Line(6, 11, 4, 14, paper)
            .FillRect(5, 6, 1, 1, Hex("#40383a")).FillRect(8, 6, 1, 1, Hex("#40383a")).FillRect(11, 6, 1, 1, Hex("#40383a"));
    }

    private static PixelImage Ring(Color32 color, float outer, float inner) => Ring(Blank(), color, outer, inner);

    /// <summary>
    /// Colours the pixels whose distance from the cell's centre lies between inner and outer, both
    /// included, and leaves the others as they were. That lets Web and Reticle add rings to an
    /// image in progress.
    /// </summary>
    private static PixelImage Ring(this PixelImage image, Color32 color, float outer, float inner)
    {
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                // Measures from the middle of the pixel, hence the half. Pixel (8, 0) is about
                // 7.52 away and falls just outside a ring of radius 7.5, while (8, 1), at about
                // 6.52, is inside.
                var d = MathF.Sqrt((x + 0.5f - 8) * (x + 0.5f - 8) + (y + 0.5f - 8) * (y + 0.5f - 8));
                if (d <= outer && d >= inner)
                {
                    image[x, y] = color;
                }
            }
        }
        return image;
    }

    /// <summary>A link of the grasper's chain, entering from the bottom: straight up, bent to the right, or ending in a hook.</summary>
    private static PixelImage Tendril(Color32 dark, Color32 light, bool bent, bool tip)
    {
        var image = Blank();
        if (bent)
        {
            for (var i = 0; i < 8; i++)
            {
                // One row of discs climbs from the bottom edge to (8, 8) and the other goes from
                // there to the right edge, so the two arms join in a rounded corner. The light
                // line must follow the loop or the discs would cover it.
                image.Disc(8, 15 - i, 2.5f, dark).Disc(8 + i, 8, 2.5f, dark);
            }
            return image.Line(8, 15, 8, 9, light).Line(9, 8, 15, 8, light);
        }
        // A straight link fills the full height, so links stacked end to end show no gap. The tip
        // starts at row 6 instead, leaving room above for the knob and its hook.
        image.FillRect(6, tip ? 6 : 0, 5, tip ? 10 : 16, dark).FillRect(8, tip ? 6 : 0, 1, tip ? 10 : 16, light);
        return tip ? image.Disc(8.5f, 5, 3, dark).Line(8, 2, 11, 1, light).Line(11, 1, 12, 3, light) : image;
    }
}
