/*
 * Draws the tile pictures pixel by pixel. The table pairs sprite names with functions, so an image
 * is made only when its function is called. Speckled makes the base for ground, walls and chasm;
 * Cracked, Flagstones, Furrows and Steps then paint over the image they are given and return it,
 * which lets the calls nest. Gradient and Strip colour only part of a cell, for edges and fades.
 * DeepTileLooks also draws with Speckled, so a change there reaches the deeper caves.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>The tiles' pictures, drawn in code on one cell each: speckled ground and walls, chasm edges, stairs and water.</summary>
internal static class TileArt
{
    /// <summary>Every tile picture by its sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Sprites =
    [
        ("ground", () => Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 11)),
        ("hard-ground", () => Cracked(Speckled(new(72, 70, 68, 255), new(86, 84, 80, 255), 12), new(50, 48, 46, 255))),
        ("fancy-ground", () => Flagstones(Speckled(new(70, 60, 52, 255), new(84, 72, 62, 255), 13), new(46, 40, 36, 255))),
        ("soil", () => Furrows(Speckled(new(92, 58, 32, 255), new(110, 72, 40, 255), 14), new(66, 40, 22, 255))),
        ("wall", () => Speckled(new(50, 43, 56, 255), new(60, 52, 67, 255), 15)),
        ("wall-face-below", () => Gradient(0, 6, new(112, 98, 90, 255), new(74, 64, 60, 255), fromBottom: true)),
        ("wall-edge-left", () => Strip(0, 0, 2, Cell, new(78, 68, 80, 255))),
        ("wall-edge-right", () => Strip(Cell - 2, 0, 2, Cell, new(78, 68, 80, 255))),
        ("wall-edge-up", () => Strip(0, 0, Cell, 2, new(88, 78, 92, 255))),
        ("chasm", () => Speckled(new(8, 6, 12, 255), new(16, 12, 22, 255), 16)),
        ("chasm-fade", () => Gradient(0, 6, new(58, 50, 46, 200), new(8, 6, 12, 0), fromBottom: false)),
        ("chasm-border-top", () => Strip(0, 0, Cell, 2, new(96, 84, 76, 255))),
        ("chasm-border-bottom", () => Strip(0, Cell - 2, Cell, 2, new(96, 84, 76, 255))),
        ("chasm-border-left", () => Strip(0, 0, 2, Cell, new(96, 84, 76, 255))),
        ("chasm-border-right", () => Strip(Cell - 2, 0, 2, Cell, new(96, 84, 76, 255))),
        ("upstairs", () => Steps(Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 17), new(150, 136, 120, 255), new(90, 80, 72, 255))),
        ("downstairs", () => Steps(new PixelImage(Cell, Cell).Fill(new(14, 10, 16, 255)), new(96, 84, 76, 255), new(40, 34, 38, 255))),
        ("water", () => Ripples(0)),
        ("water-ripple-1", () => Ripples(1)),
        ("water-ripple-2", () => Ripples(2)),
        ("signpost", Signpost),
        ("tree-of-life", Tree),
        ("hole", () => Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 18).Disc(8, 8, 6.5f, new(40, 32, 30, 255)).Disc(8, 7, 5f, new(10, 8, 10, 255))),
    ];

    /// <summary>A fixed pseudo-random value per pixel, so the art is the same on every start.</summary>
    private static uint Hash(int x, int y, int seed)
    {
        // Relies on unchecked arithmetic: the products overflow and the cast keeps the low 32
        // bits. In a checked context this line would throw.
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 2246822519);
        // Shifting and multiplying mixes the high bits into the low ones, so that the remainder
        // taken in Speckled shows no plain stripes.
        h = (h ^ (h >> 13)) * 1274126177;
        return h ^ (h >> 16);
    }

    public static PixelImage Speckled(Color32 baseColor, Color32 speck, int seed)
    {
        var image = new PixelImage(Cell, Cell).Fill(baseColor);
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                // Picks roughly one pixel in seven, about 37 of the 256. The seed alone decides
                // which, so two pictures with the same seed have their specks in the same places.
                if (Hash(x, y, seed) % 7 == 0)
                {
                    image[x, y] = speck;
                }
            }
        }
        return image;
    }

    private static PixelImage Cracked(PixelImage image, Color32 crack) =>
        image.Line(2, 3, 6, 7, crack).Line(6, 7, 5, 12, crack).Line(10, 2, 13, 6, crack).Line(11, 10, 14, 13, crack);

    /// <summary>
    /// One joint crosses at row 7; the upright joints stand at column 7 above it and at columns 3
    /// and 12 below, so the slabs are staggered.
    /// </summary>
    private static PixelImage Flagstones(PixelImage image, Color32 joint) =>
        image.FillRect(0, 7, Cell, 1, joint).FillRect(7, 0, 1, 7, joint).FillRect(3, 8, 1, 8, joint).FillRect(12, 8, 1, 8, joint);

    private static PixelImage Furrows(PixelImage image, Color32 furrow)
    {
        // Furrows fall on rows 2, 6, 10 and 14, leaving the outer columns bare.
        for (var y = 2; y < Cell; y += 4)
        {
            image.FillRect(1, y, Cell - 2, 1, furrow);
        }
        return image;
    }

    /// <summary>
    /// Colours whole rows from first to last, starting "from" rows in from the top or bottom edge;
    /// rows outside the band stay unpainted.
    /// </summary>
    private static PixelImage Gradient(int from, int rows, Color32 first, Color32 last, bool fromBottom)
    {
        var image = new PixelImage(Cell, Cell);
        for (var i = 0; i < rows; i++)
        {
            // A single row would divide zero by zero, so it takes the first colour. With six rows,
            // t goes 0, 0.2, 0.4 and so on to 1.
            var t = rows == 1 ? 0f : i / (float)(rows - 1);
            var color = (Color32)Color.Lerp(first, last, t);
            // From the bottom with from 0 and six rows, this fills row 15 first and row 10 last.
            image.FillRect(0, fromBottom ? Cell - 1 - from - i : from + i, Cell, 1, color);
        }
        return image;
    }

    private static PixelImage Strip(int x, int y, int w, int h, Color32 color) => new PixelImage(Cell, Cell).FillRect(x, y, w, h, color);

    private static PixelImage Steps(PixelImage image, Color32 tread, Color32 riser)
    {
        // Four steps of three rows, two of tread and one of riser. They narrow evenly on both
        // sides: the first spans columns 3 to 12 from row 2, the last columns 6 to 9 from row 11.
        for (var i = 0; i < 4; i++)
        {
            image.FillRect(3 + i, 2 + i * 3, 10 - i * 2, 2, tread);
            image.FillRect(3 + i, 4 + i * 3, 10 - i * 2, 1, riser);
        }
        return image;
    }

    private static PixelImage Ripples(int frame)
    {
        var image = new PixelImage(Cell, Cell).Fill(new(38, 84, 150, 255));
        for (var row = 0; row < 4; row++)
        {
            // Frame 0 puts the ripples on rows 1, 5, 9 and 13, and each later frame moves them one
            // row down. Frame 2 ends on row 15, so a further frame would wrap to the top.
            var y = (row * 4 + frame + 1) % Cell;
            // The remainder keeps x at 9 or less, so a ripple five pixels long ends by column 13.
            // Frame 1 starts its ripples at columns 3, 8, 3 and 8.
            var x = (row * 5 + frame * 3) % 10;
            image.FillRect(x, y, 5, 1, new(94, 150, 210, 255));
        }
        return image;
    }

    /// <summary>
    /// The base has the colours and seed of "ground", so the post seems to stand on a plain ground
    /// tile; change them together.
    /// </summary>
    private static PixelImage Signpost() =>
        Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 11)
            .FillRect(7, 7, 2, 8, new(110, 76, 44, 255))
            .FillRect(3, 3, 10, 5, new(168, 124, 74, 255))
            .FillRect(4, 4, 8, 1, new(96, 66, 38, 255))
            .FillRect(4, 6, 6, 1, new(96, 66, 38, 255));

    private static PixelImage Tree() =>
        new PixelImage(Cell, Cell)
            .FillRect(7, 9, 3, 6, new(112, 76, 42, 255))
            .Disc(8, 6, 6, new(60, 140, 70, 255))
            .Disc(6, 5, 2.5f, new(110, 200, 110, 255))
            .Disc(11, 8, 1.5f, new(230, 120, 160, 255));
}
