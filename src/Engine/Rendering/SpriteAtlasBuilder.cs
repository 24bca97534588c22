/*
 * Gathers pictures with their pivots and scales, then lays them out in rows on one texture and
 * returns the atlas over it. Add only records entries; Build does the work, choosing a width,
 * letting Pack assign a corner to each picture, then copying pixels with Blit and making the
 * sprites. Build also adds two pictures of its own, a checker and a white pixel, which the atlas
 * hands out separately.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Collects the game's pictures by name and packs them into one atlas texture in rows.</summary>
public sealed class SpriteAtlasBuilder
{
    public const float DefaultPixelsPerUnit = 16f;
    private const int Padding = 2;
    private const int PlaceholderSize = 16;

    private readonly List<(string name, PixelImage image, Vector2 pivot, float pixelsPerUnit, Vector4 border)> _entries = new();

    public SpriteAtlasBuilder Add(string name, PixelImage image, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        // Names must be unique because Build keys the sprites by name, where a later entry would
        // replace an earlier one.
        if (_entries.Any(e => e.name == name))
        {
            throw new ArgumentException($"A sprite named '{name}' is already defined.");
        }
        _entries.Add((name, image, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
        return this;
    }

    public SpriteAtlasBuilder Add(string name, IReadOnlyList<string> rows, IReadOnlyDictionary<char, Color32> palette, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        Add(name, PixelMap.Parse(rows, palette), pivot, pixelsPerUnit);

    public SpriteAtlas Build(string atlasName)
    {
        // Works on a copy, so the two built-in pictures never enter _entries and Build can run
        // again.
        var all = _entries.ToList();
        all.Add(("(placeholder)", Checker(), new Vector2(0.5f, 0.5f), PlaceholderSize, default));
        // One pixel at one pixel per unit makes this sprite exactly one world unit on each side.
        all.Add(("(white)", new PixelImage(1, 1).Fill(new Color32(255, 255, 255, 255)), new Vector2(0.5f, 0.5f), 1f, default));
        // Tallest first, so pictures of similar height share a row and waste little space; ties
        // keep the order they were added in.
        var order = all.Select((e, i) => (e, i)).OrderByDescending(p => p.e.image.height).ThenBy(p => p.i).Select(p => p.e).ToList();
        // Aims for a roughly square texture with a fifth to spare. With only the built-in pictures
        // the padded area is 18 * 18 + 3 * 3 = 333, whose root times 1.2 rounds up to 22, then 32,
        // so the minimum of 64 wins.
        var width = Math.Max(64, NextPowerOfTwo((int)MathF.Ceiling(MathF.Sqrt(all.Sum(e => (e.image.width + Padding) * (e.image.height + Padding))) * 1.2f)));
        // The widest picture must fit a row with padding on both sides, since Pack only wraps and
        // never widens.
        width = Math.Max(width, NextPowerOfTwo(all.Max(e => e.image.width) + Padding * 2));
        var places = Pack(order, width, out var height);
        var texture = new Texture(width, height, new Color32[width * height]);
        var sprites = new Dictionary<string, Sprite>();
        // Pack returns one place per entry in the same order, so pairing by position is enough.
        foreach (var (entry, (x, y)) in order.Zip(places))
        {
            Blit(entry.image, texture, x, y);
            sprites[entry.name] = new Sprite(entry.name, texture, new Rect(x, y, entry.image.width, entry.image.height), entry.pivot, entry.pixelsPerUnit, entry.border);
        }
        var placeholder = sprites["(placeholder)"];
        var white = sprites["(white)"];
        sprites.Remove("(placeholder)");
        sprites.Remove("(white)");
        return new SpriteAtlas(atlasName, texture, sprites, placeholder, white);
    }

    private static List<(int x, int y)> Pack(List<(string name, PixelImage image, Vector2 pivot, float pixelsPerUnit, Vector4 border)> order, int width, out int height)
    {
        var places = new List<(int, int)>();
        int x = Padding, y = Padding, rowHeight = 0;
        foreach (var entry in order)
        {
            // Starts a new row below the tallest picture of the current one when this picture and
            // its right padding would not fit.
            if (x + entry.image.width + Padding > width)
            {
                x = Padding;
                y += rowHeight + Padding;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += entry.image.width + Padding;
            rowHeight = Math.Max(rowHeight, entry.image.height);
        }
        height = NextPowerOfTwo(y + rowHeight + Padding);
        return places;
    }

    private static void Blit(PixelImage image, Texture texture, int left, int top)
    {
        for (var y = 0; y < image.height; y++)
        {
            // Both arrays hold rows one after another, so each picture row is copied whole to its
            // offset in the wider texture.
            Array.Copy(image.pixels, y * image.width, texture.pixels, (top + y) * texture.width + left, image.width);
        }
    }

    private static PixelImage Checker()
    {
        var image = new PixelImage(PlaceholderSize, PlaceholderSize);
        for (var y = 0; y < PlaceholderSize; y++)
        {
            for (var x = 0; x < PlaceholderSize; x++)
            {
                // Squares of four pixels: (0, 0) is magenta, (4, 0) black and (4, 4) magenta
                // again.
                image[x, y] = ((x / 4 + y / 4) % 2 == 0) ? new Color32(255, 0, 255, 255) : new Color32(0, 0, 0, 255);
            }
        }
        return image;
    }

    /// <summary>
    /// Gives the smallest power of two not below the value: 20 becomes 32, 64 stays 64.
    /// </summary>
    private static int NextPowerOfTwo(int value)
    {
        var p = 1;
        while (p < value)
        {
            p <<= 1;
        }
        return p;
    }
}
