/*
 * Paints small icons by laying discs, lines and rectangles over one another. A shape method starts
 * from Blank or from another shape, chains drawing calls that change the picture in place, and
 * returns it. Order therefore matters: later paint covers earlier paint, and Color32.transparent
 * cuts away what is already there. Callers choose the main colours, while Darker and Lighter
 * derive shades from them. Outlined comes last, as in IconArt, because it finds the finished
 * silhouette by alpha.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Ui.Info;

/// <summary>
/// The shapes the item and status icons are drawn from, each on a 16 by 16 picture with rows from the top.
/// An icon is a shape in its own colours, outlined dark so it reads on any slot or panel.
/// </summary>
internal static class IconShapes
{
    /// <summary>
    /// Outlined uses this as the row length when it indexes pixels, so it expects pictures of
    /// exactly this size. Most shape coordinates are plain numbers for a 16-pixel side, so changing
    /// the size does not scale the drawings.
    /// </summary>
    public const int Size = 16;

    /// <summary>
    /// Serves both as the outline and as dark detail inside shapes such as Eye, Tooth and Corpse,
    /// so a new value changes both.
    /// </summary>
    private static readonly Color32 Ink = new(24, 20, 28, 255);
    private static readonly Color32 Shine = new(255, 255, 240, 255);
    private static readonly Color32 Wood = new(122, 82, 48, 255);
    private static readonly Color32 Green = new(86, 160, 72, 255);

    /// <summary>
    /// A new picture for each call lets the shapes paint in place without spoiling one another.
    /// </summary>
    private static PixelImage Blank() => new(Size, Size);

    /// <summary>A dark edge around every drawn pixel that touches an empty one.</summary>
    public static PixelImage Outlined(PixelImage image)
    {
        // Neighbours are read from this copy, since ink written to the image would itself count as
        // drawn and spread on to the right and downward as the loops go on.
        var copy = (Color32[])image.pixels.Clone();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Drawn pixels are left alone, so the edge grows outward by one pixel and takes
                // nothing from the shape. Where a shape reaches the picture's border there is no
                // room for an edge on that side.
                if (copy[y * Size + x].a != 0)
                {
                    continue;
                }
                // Only the four side neighbours count, so a pixel touching the shape at a corner
                // stays empty. The bounds tests come first because rows lie end to end: at x 15, y
                // 3 the index is 63, and the next one, 64, already belongs to row 4.
                var touches = (x > 0 && copy[y * Size + x - 1].a != 0) || (x < Size - 1 && copy[y * Size + x + 1].a != 0)
                    || (y > 0 && copy[(y - 1) * Size + x].a != 0) || (y < Size - 1 && copy[(y + 1) * Size + x].a != 0);
                if (touches)
                {
                    image[x, y] = Ink;
                }
            }
        }
        return image;
    }

    /// <summary>
    /// The second line is the first moved one pixel right, so the stroke is two pixels wide along a
    /// row and also needs column x1 + 1.
    /// </summary>
    private static PixelImage Thick(PixelImage image, int x0, int y0, int x1, int y1, Color32 color) =>
        image.Line(x0, y0, x1, y1, color).Line(x0 + 1, y0, x1 + 1, y1, color);

    /// <summary>
    /// The cast drops the fraction, so 255 becomes 165. Alpha is kept, and a transparent colour
    /// stays transparent.
    /// </summary>
    private static Color32 Darker(Color32 c) => new((byte)(c.r * 0.65f), (byte)(c.g * 0.65f), (byte)(c.b * 0.65f), c.a);

    /// <summary>
    /// Moves each channel half the way to 255, rounding the step down: 100 gains 77 and becomes
    /// 177. The result cannot pass 255, so the byte cast never wraps.
    /// </summary>
    private static Color32 Lighter(Color32 c) => new((byte)(c.r + (255 - c.r) / 2), (byte)(c.g + (255 - c.g) / 2), (byte)(c.b + (255 - c.b) / 2), c.a);

    /// <summary>
    /// The upper berry is drawn after the two lower ones so that it lies over them, and the shine
    /// follows so that no berry hides it.
    /// </summary>
    public static PixelImage Berries(Color32 fruit) =>
        Blank().Disc(5.5f, 10.5f, 3, fruit).Disc(10.5f, 10.5f, 3, Darker(fruit)).Disc(8, 7, 3, fruit)
            .FillRect(7, 5, 1, 1, Shine).FillRect(4, 9, 1, 1, Shine)
            .Line(8, 4, 10, 1, Green).FillRect(10, 2, 3, 1, Green);

    public static PixelImage Fruit(Color32 fruit, bool ribs = false)
    {
        var image = Blank().Disc(8, 9.5f, 5.5f, fruit);
        if (ribs)
        {
            // The ribs go in before the light patch, which spans columns 5 to 6 and rows 6 to 7
            // and so covers two pixels of the left rib.
            image.Line(6, 5, 6, 14, Darker(fruit)).Line(10, 5, 10, 14, Darker(fruit));
        }
        return image.FillRect(7, 2, 2, 3, Wood).FillRect(9, 2, 3, 2, Green).FillRect(5, 6, 2, 2, Lighter(fruit));
    }

    public static PixelImage Bottle(Color32 liquid)
    {
        var glass = new Color32(190, 210, 220, 255);
        // The liquid's smaller disc leaves a rim of glass around it. The glass band over rows 7
        // and 8 then hides the liquid's top, giving it a level surface from row 9 down.
        return Blank().FillRect(6, 1, 4, 2, Wood).FillRect(6, 3, 4, 3, glass).Disc(8, 10, 5, glass)
            .Disc(8, 10.5f, 4, liquid).FillRect(4, 7, 8, 2, glass).FillRect(6, 8, 1, 2, Shine);
    }

    /// <summary>
    /// The contents fill columns 4 to 11 and rows 7 to 12 of a body spanning columns 3 to 12 and
    /// rows 5 to 13, which leaves one pixel of wall at the sides and bottom and two free rows
    /// above.
    /// </summary>
    public static PixelImage Jar(Color32 contents) =>
        Blank().FillRect(4, 3, 8, 2, Wood).FillRect(3, 5, 10, 9, new Color32(200, 200, 190, 255))
            .FillRect(4, 7, 8, 6, contents).FillRect(5, 8, 1, 3, Shine);

    public static PixelImage Leaf(Color32 leaf)
    {
        var image = Blank();
        for (var i = 0; i <= 8; i++)
        {
            // The radius runs from 0.6 at the stem to 3.8 at i = 4 and back to 0.6 at the tip.
            // Without the added 0.6 the discs at both ends would shrink to almost nothing.
            var r = 3.2f * MathF.Sin(MathF.PI * i / 8f) + 0.6f;
            image.Disc(3.5f + i, 12.5f - i, r, leaf);
        }
        return image.Line(3, 13, 12, 4, Darker(leaf)).Line(2, 14, 3, 13, Wood);
    }

    public static PixelImage Flower(Color32 petal, Color32 centre)
    {
        var image = Blank().FillRect(7, 9, 2, 6, Green).FillRect(9, 11, 3, 2, Green);
        foreach (var (x, y) in new[] { (8f, 3.5f), (11.5f, 6f), (10f, 9.5f), (6f, 9.5f), (4.5f, 6f) })
        {
            image.Disc(x, y, 2.3f, petal);
        }
        // The centre comes last, over the inner parts of the petals.
        return image.Disc(8, 7, 1.8f, centre);
    }

    public static PixelImage Buds(Color32 bud) =>
        Blank().Line(8, 14, 8, 6, Green).Line(8, 9, 4, 5, Green).Line(8, 8, 12, 4, Green)
            .Disc(4, 4.5f, 2, bud).Disc(12, 3.5f, 2, bud).Disc(8, 4, 2.2f, Darker(bud));

    public static PixelImage Catkin(Color32 flower) =>
        Blank().Line(3, 14, 7, 9, Wood).Disc(8.5f, 7.5f, 2.5f, flower).Disc(10, 6, 2.5f, flower).Disc(11.5f, 4.5f, 2.2f, flower)
            .FillRect(9, 6, 1, 1, Darker(flower)).FillRect(11, 4, 1, 1, Darker(flower));

    public static PixelImage Mushroom(Color32 cap, Color32 spots)
    {
        var image = Blank().FillRect(6, 8, 4, 6, new Color32(226, 214, 190, 255));
        for (var y = 2; y <= 8; y++)
        {
            // Half the cap's width on this row, following a flattened arc: row 8 gives 6, so 12
            // pixels, and row 2 gives the root of 3.6, rounded to 2, so 4 pixels. Max keeps the
            // root's argument from going negative if the rows are ever extended upward.
            var half = (int)MathF.Round(MathF.Sqrt(Math.Max(0, 36 - (8 - y) * (8 - y) * 0.9f)));
            image.FillRect(8 - half, y, half * 2, 1, cap);
        }
        return image.FillRect(5, 4, 2, 2, spots).FillRect(10, 5, 2, 1, spots).FillRect(8, 3, 1, 1, spots);
    }

    /// <summary>
    /// Clears the stalk below row 8 from a whole mushroom, then lays the dark underside over rows 8
    /// and 9. The other way round, the clearing would cut a gap in the underside.
    /// </summary>
    public static PixelImage MushroomCap(Color32 cap) =>
        Mushroom(cap, Lighter(cap)).FillRect(6, 9, 4, 6, Color32.transparent).FillRect(2, 8, 12, 2, Darker(cap));

    public static PixelImage Blade(Color32 blade, Color32 hilt) =>
        Thick(Blank(), 6, 9, 12, 2, blade).FillRect(12, 2, 1, 1, Shine).Line(3, 8, 7, 12, hilt).Line(5, 11, 2, 14, Wood).Line(4, 11, 2, 13, Wood);

    /// <summary>
    /// The transparent disc, set up and to the right, bites the blade into a crescent. The handle
    /// is drawn after it so that the bite cannot remove any of it.
    /// </summary>
    public static PixelImage Crescent(Color32 blade) =>
        Blank().Disc(8, 8, 6.5f, blade).Disc(10.5f, 6.5f, 5.5f, Color32.transparent).Line(3, 13, 6, 10, Wood);

    /// <summary>
    /// The tip's disc follows the shaft to cover its upper end.
    /// </summary>
    public static PixelImage Rod(Color32 wood, Color32 tip) =>
        Thick(Blank(), 2, 14, 10, 5, wood).Disc(11.5f, 4, 2.8f, tip).FillRect(11, 3, 1, 1, Shine);

    public static PixelImage Whip(Color32 vine) =>
        Blank().FillRect(2, 11, 2, 4, Wood).Line(3, 11, 5, 6, vine).Line(5, 6, 9, 3, vine).Line(9, 3, 13, 5, vine).Line(13, 5, 12, 10, vine)
            .Line(4, 11, 6, 6, vine).FillRect(11, 8, 2, 1, Green);

    public static PixelImage Branch(Color32 wood) =>
        Thick(Blank(), 2, 14, 12, 3, wood).Line(7, 8, 4, 4, wood).Disc(4, 3.5f, 2, Green).Disc(13, 3, 1.8f, Green);

    public static PixelImage Shield(Color32 face, Color32 rim)
    {
        var image = Blank();
        for (var y = 2; y <= 14; y++)
        {
            // Half the width: 6 down to row 8, then one less on each row, so 5 on row 9 and 0 on
            // row 14, where the point has run out.
            var half = y < 9 ? 6 : 6 - (y - 8);
            image.FillRect(8 - half, y, half * 2, 1, rim);
            // The face is one pixel narrower than the rim on each side, and the top row stays all
            // rim. On row 12 the rim spans columns 6 to 9 and the face 7 to 8; on row 13, with
            // half at 1, no face would fit.
            if (half > 1 && y > 2 && y < 14)
            {
                image.FillRect(9 - half, y, half * 2 - 2, 1, face);
            }
        }
        return image.Line(8, 4, 8, 11, rim);
    }

    public static PixelImage Helmet(Color32 main, Color32 trim)
    {
        // Clearing from row 10 down leaves a dome. The trim is painted on rows 10 and 11
        // afterwards, since the cut would erase it.
        var image = Blank().Disc(8, 9, 6, main).FillRect(0, 10, Size, 6, Color32.transparent);
        return image.FillRect(1, 10, 14, 2, trim).FillRect(5, 5, 2, 2, Lighter(main));
    }

    /// <summary>
    /// The neck is cut out of rows 3 and 4 once the body is filled, and the collar of trim lies on
    /// row 5 just beneath it.
    /// </summary>
    public static PixelImage Armor(Color32 main, Color32 trim) =>
        Blank().FillRect(2, 3, 12, 4, main).FillRect(4, 6, 8, 8, main).FillRect(6, 3, 4, 2, Color32.transparent)
            .FillRect(5, 5, 6, 1, trim).FillRect(4, 13, 8, 1, trim).FillRect(7, 7, 2, 5, Darker(main));

    public static PixelImage Boots(Color32 main, Color32 sole) =>
        Blank().FillRect(3, 3, 4, 8, main).FillRect(3, 10, 7, 3, main).FillRect(3, 13, 8, 1, sole)
            .FillRect(9, 4, 4, 7, Darker(main)).FillRect(9, 10, 5, 2, Darker(main)).FillRect(9, 12, 6, 1, sole);

    /// <summary>
    /// The two lines form the slanting sides, and fills 6, 4 and 2 pixels wide close the space
    /// between them as it narrows.
    /// </summary>
    public static PixelImage Tooth(Color32 enamel) =>
        Blank().FillRect(4, 2, 8, 4, enamel).Line(4, 6, 8, 14, enamel).Line(11, 6, 8, 14, enamel).FillRect(5, 6, 6, 3, enamel)
            .FillRect(6, 9, 4, 2, enamel).FillRect(7, 11, 2, 2, enamel).FillRect(7, 3, 2, 2, Ink);

    /// <summary>
    /// Each smaller disc is set a little further up and right, so the whorls left showing are
    /// thicker at the lower left.
    /// </summary>
    public static PixelImage Shell(Color32 shell) =>
        Blank().Disc(8, 8.5f, 6, shell).Disc(8.5f, 8, 3.5f, Darker(shell)).Disc(9, 7.5f, 1.8f, shell).FillRect(5, 6, 1, 1, Shine);

    public static PixelImage Orb(Color32 pearl) =>
        Blank().Disc(8, 8.5f, 5.5f, pearl).Disc(8.5f, 9, 3.5f, Lighter(pearl)).FillRect(5, 5, 2, 2, Shine);

    public static PixelImage Pouch(Color32 bag, Color32 powder) =>
        Blank().Disc(8, 10, 5, bag).FillRect(6, 3, 4, 3, bag).FillRect(5, 5, 6, 1, Wood)
            .FillRect(3, 1, 1, 1, powder).FillRect(12, 2, 1, 1, powder).FillRect(13, 5, 1, 1, powder).FillRect(7, 10, 2, 2, powder);

    public static PixelImage Seed(Color32 seed) =>
        Blank().Disc(8, 10, 3.5f, seed).Disc(8, 9, 2.5f, seed).FillRect(7, 8, 1, 1, Lighter(seed))
            .Line(8, 6, 8, 3, Green).FillRect(9, 2, 3, 2, Green);

    public static PixelImage Pelt(Color32 fur, Color32 spots) =>
        Blank().FillRect(4, 3, 8, 10, fur).FillRect(2, 2, 3, 3, fur).FillRect(11, 2, 3, 3, fur).FillRect(2, 11, 3, 3, fur).FillRect(11, 11, 3, 3, fur)
            .FillRect(6, 5, 2, 2, spots).FillRect(9, 8, 2, 2, spots).FillRect(6, 10, 1, 1, spots);

    public static PixelImage Skin(Color32 skin, Color32 dots)
    {
        var image = Blank().Disc(8, 8, 6, skin);
        for (var y = 4; y < 13; y += 3)
        {
            // Odd rows start one pixel further right to stagger the dots: rows 4 and 10 use
            // columns 4, 7 and 10, and row 7 uses 5, 8 and 11. These all fall within the disc;
            // dots are not clipped to it, so wider ranges could leave some loose outside.
            for (var x = 4 + y % 2; x < 13; x += 3)
            {
                image.FillRect(x, y, 1, 1, dots);
            }
        }
        return image;
    }

    /// <summary>
    /// Clearing the top and bottom four rows leaves rows 4 to 11 of the white, which gives the flat
    /// lids.
    /// </summary>
    public static PixelImage Eye(Color32 iris) =>
        Blank().Disc(8, 8, 5.5f, Shine).FillRect(0, 0, Size, 4, Color32.transparent).FillRect(0, 12, Size, 4, Color32.transparent)
            .Disc(8, 8, 3, iris).Disc(8, 8, 1.3f, Ink).FillRect(9, 6, 1, 1, Shine);

    /// <summary>
    /// Two discs make the lobes and two lines the slanting sides. The fills between them narrow
    /// from 10 pixels on rows 7 and 8 to 2 on row 12, so no holes remain for Outlined to ink.
    /// </summary>
    public static PixelImage Heart(Color32 heart) =>
        Blank().Disc(5, 6, 3.5f, heart).Disc(11, 6, 3.5f, heart).Line(2, 8, 8, 14, heart).Line(14, 8, 8, 14, heart)
            .FillRect(3, 7, 10, 2, heart).FillRect(4, 9, 8, 1, heart).FillRect(5, 10, 6, 1, heart).FillRect(6, 11, 4, 1, heart).FillRect(7, 12, 2, 1, heart)
            .FillRect(4, 4, 2, 2, Lighter(heart));

    public static PixelImage ThornHeart(Color32 heart) => Thorns(Heart(heart), Wood);

    /// <summary>Small spikes at the edges of a shape already drawn.</summary>
    public static PixelImage Thorns(PixelImage image, Color32 thorn) =>
        image.FillRect(1, 4, 1, 1, thorn).FillRect(14, 5, 1, 1, thorn).FillRect(8, 1, 1, 1, thorn).FillRect(3, 12, 1, 1, thorn).FillRect(12, 12, 1, 1, thorn);

    public static PixelImage Chunk(Color32 rock) =>
        Blank().Disc(6, 9, 4, rock).Disc(10, 8, 4.2f, Darker(rock)).Disc(8, 6, 3.5f, rock).FillRect(7, 4, 2, 1, Lighter(rock));

    public static PixelImage Coral(Color32 coral) =>
        Blank().FillRect(7, 8, 2, 7, coral).Line(8, 9, 4, 4, coral).Line(8, 10, 12, 5, coral).Line(4, 4, 3, 1, coral).Line(12, 5, 13, 2, coral)
            .Line(9, 9, 13, 5, coral).Line(7, 9, 3, 4, coral);

    public static PixelImage Germ(Color32 germ)
    {
        var image = Blank();
        foreach (var (dx, dy) in new[] { (0, -6), (5, -4), (6, 1), (3, 5), (-3, 5), (-6, 1), (-5, -4) })
        {
            // Spikes run from the centre, and the body drawn over them afterwards leaves just
            // their outer ends in sight.
            image.Line(8, 8, 8 + dx, 8 + dy, Darker(germ));
        }
        return image.Disc(8, 8, 4, germ).FillRect(6, 6, 2, 2, Lighter(germ));
    }

    public static PixelImage Sap(Color32 amber) =>
        Blank().Disc(8, 10, 4.5f, amber).Disc(8, 6, 2.5f, amber).FillRect(7, 2, 2, 3, amber).FillRect(6, 8, 2, 2, Lighter(amber));

    public static PixelImage Hands(Color32 skin) =>
        Blank().FillRect(4, 7, 8, 7, skin).FillRect(4, 3, 2, 5, skin).FillRect(6, 2, 2, 6, skin).FillRect(8, 2, 2, 6, skin).FillRect(10, 3, 2, 5, skin)
            .FillRect(12, 8, 2, 3, skin).FillRect(5, 10, 6, 1, Darker(skin));

    public static PixelImage Wreath(Color32 leaf)
    {
        var image = Blank();
        for (var i = 0; i < 10; i++)
        {
            // Ten discs 36 degrees apart on a circle of radius 5. The count has to be even for the
            // two shades to alternate all the way round; with an odd one, the first and last would
            // match.
            var a = MathF.Tau * i / 10f;
            image.Disc(8 + MathF.Cos(a) * 5f, 8 + MathF.Sin(a) * 5f, 1.7f, i % 2 == 0 ? leaf : Darker(leaf));
        }
        return image;
    }

    public static PixelImage BarkShield(Color32 bark) =>
        Shield(bark, Darker(bark)).Line(5, 5, 6, 9, Darker(bark)).Line(10, 4, 11, 8, Darker(bark)).FillRect(7, 12, 2, 1, Green);

    public static PixelImage Corpse(Color32 shell) =>
        Blank().Disc(8, 9, 4.5f, shell).Line(3, 5, 5, 7, Ink).Line(13, 5, 11, 7, Ink).Line(3, 13, 5, 11, Ink).Line(13, 13, 11, 11, Ink)
            .Line(6, 8, 7, 9, Ink).Line(7, 8, 6, 9, Ink).Line(9, 8, 10, 9, Ink).Line(10, 8, 9, 9, Ink);

    public static PixelImage Seedling(Color32 leaf) =>
        Blank().FillRect(4, 12, 8, 3, Wood).Line(8, 12, 8, 6, Green).Disc(5.5f, 6, 2.5f, leaf).Disc(10.5f, 5, 2.5f, leaf);

    public static PixelImage Bag(Color32 cloth) =>
        Blank().Disc(8, 10, 5, cloth).FillRect(6, 3, 4, 3, cloth).FillRect(5, 5, 6, 1, Wood).FillRect(7, 8, 2, 4, Ink).FillRect(7, 13, 2, 1, Ink);

    // Status marks.

    public static PixelImage ArrowUp(Color32 color) =>
        Blank().FillRect(6, 7, 4, 7, color).Line(2, 7, 8, 1, color).Line(14, 7, 8, 1, color).FillRect(3, 6, 10, 2, color).FillRect(5, 4, 6, 2, color).FillRect(7, 2, 2, 2, color);

    /// <summary>
    /// The fills mirror those of ArrowUp, row y becoming 15 - y, so the shaft's rows 7 to 13 turn
    /// into 2 to 8. The slanting lines end on row 15, the last one, which leaves no room for ink
    /// beneath the tip.
    /// </summary>
    public static PixelImage ArrowDown(Color32 color) =>
        Blank().FillRect(6, 2, 4, 7, color).Line(2, 9, 8, 15, color).Line(14, 9, 8, 15, color).FillRect(3, 8, 10, 2, color).FillRect(5, 10, 6, 2, color).FillRect(7, 12, 2, 2, color);

    public static PixelImage Drop(Color32 color) =>
        Blank().Disc(8, 10, 4.5f, color).Line(8, 2, 4, 9, color).Line(8, 2, 12, 9, color).FillRect(6, 5, 4, 4, color).FillRect(6, 9, 2, 2, Lighter(color));

    public static PixelImage Spiral(Color32 color)
    {
        var image = Blank();
        for (var t = 0f; t < 3.2f * MathF.PI; t += 0.08f)
        {
            // The radius grows with the angle to just under 5, so pixels stay within columns and
            // rows 3 to 12. At that radius a step of 0.08 moves about 0.4 of a pixel, which keeps
            // the curve free of gaps.
            var r = 0.9f * t * 0.55f;
            image[(int)(8 + MathF.Cos(t) * r), (int)(8 + MathF.Sin(t) * r)] = color;
        }
        return image;
    }

    public static PixelImage Flame(Color32 color) =>
        Blank().Disc(8, 10.5f, 4.5f, color).Line(8, 1, 5, 8, color).Line(8, 1, 11, 8, color).Line(11, 3, 12, 8, color).FillRect(6, 4, 4, 5, color)
            .Disc(8, 11, 2.2f, new Color32(255, 230, 120, 255));

    public static PixelImage Cross(Color32 color) => Blank().FillRect(6, 2, 4, 12, color).FillRect(2, 6, 12, 4, color);

    public static PixelImage Vines(Color32 color)
    {
        var image = Blank();
        for (var x = 0; x < Size; x++)
        {
            // The two waves are half a turn apart and swing between rows 5 and 11: at x = 2 they
            // land on rows 10 and 5. Where they meet, the darker one shows because it is written
            // second.
            image[x, (int)(8 + 3 * MathF.Sin(x * 0.8f))] = color;
            image[x, (int)(8 + 3 * MathF.Sin(x * 0.8f + MathF.PI))] = Darker(color);
        }
        return image.FillRect(3, 4, 2, 2, Green).FillRect(11, 11, 2, 2, Green);
    }

    public static PixelImage Dots(Color32 color) =>
        Blank().Disc(4, 5, 2, color).Disc(11, 4, 1.6f, color).Disc(8, 9, 2.2f, color).Disc(4, 12, 1.5f, color).Disc(12, 11, 2, color);

    public static PixelImage Puff(Color32 color)
    {
        var image = Blank().Line(8, 14, 8, 9, Green).Disc(8, 6, 1.5f, color);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8f;
            // Rounding keeps the diagonal rays long enough: 5 times the cosine of 45 degrees is
            // 3.54, which becomes 4, where a bare cast would give 3.
            image.Line(8, 6, 8 + (int)MathF.Round(MathF.Cos(a) * 5), 6 + (int)MathF.Round(MathF.Sin(a) * 5), color);
        }
        return image;
    }

    public static PixelImage Exclamation(Color32 color) => Blank().FillRect(6, 1, 4, 9, color).FillRect(6, 12, 4, 3, color);

    public static PixelImage Bug(Color32 color) =>
        Blank().Disc(8, 9, 4, color).Disc(8, 4.5f, 2.2f, Darker(color)).Line(3, 6, 5, 8, Ink).Line(13, 6, 11, 8, Ink)
            .Line(2, 11, 5, 10, Ink).Line(14, 11, 11, 10, Ink).Line(8, 6, 8, 13, Darker(color));

    public static PixelImage Lotus(Color32 petal) =>
        Blank().Disc(8, 8, 3, petal).Disc(4, 10, 2.5f, Darker(petal)).Disc(12, 10, 2.5f, Darker(petal)).FillRect(2, 12, 12, 2, Green).FillRect(7, 4, 2, 2, Lighter(petal));

    /// <summary>
    /// The cut at row 9 keeps the upper part of the disc. The feather lines on rows 10 and 12 have
    /// to come after it or they would be erased.
    /// </summary>
    public static PixelImage Wing(Color32 feather) =>
        Blank().Disc(9, 7, 5, feather).FillRect(0, 9, Size, 7, Color32.transparent).Line(4, 8, 13, 8, feather).Line(5, 10, 12, 10, feather).Line(7, 12, 11, 12, feather)
            .FillRect(3, 6, 2, 3, Darker(feather));

    /// <summary>
    /// The inner transparent disc turns the first into a ring, and the bars are drawn after it
    /// because it would wipe them from the middle.
    /// </summary>
    public static PixelImage Peace(Color32 color) =>
        Blank().Disc(8, 8, 6, color).Disc(8, 8, 4.5f, Color32.transparent).Line(8, 2, 8, 14, color).Line(8, 8, 4, 12, color).Line(8, 8, 12, 12, color);

    public static PixelImage Badge(Color32 color) => Shield(color, Darker(color));

    public static PixelImage Slime(Color32 goo) =>
        Blank().FillRect(2, 2, 12, 4, goo).FillRect(3, 6, 2, 4, goo).FillRect(7, 6, 2, 7, goo).FillRect(11, 6, 2, 3, goo).FillRect(4, 3, 3, 1, Lighter(goo));

    public static PixelImage Web(Color32 silk)
    {
        var image = Blank();
        foreach (var (x, y) in new[] { (1, 1), (14, 1), (1, 14), (14, 14), (8, 1), (8, 14), (1, 8), (14, 8) })
        {
            // Eight threads run from the centre to the corners and the middles of the sides; the
            // four strips drawn next join into a square ring from 5 to 10 across them.
            image.Line(8, 8, x, y, silk);
        }
        return image.FillRect(5, 5, 6, 1, silk).FillRect(5, 10, 6, 1, silk).FillRect(5, 5, 1, 6, silk).FillRect(10, 5, 1, 6, silk);
    }
}
