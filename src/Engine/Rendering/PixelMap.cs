using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// Reads a picture written as text: one string per row, top row first, one character per pixel,
/// each character looked up in a palette; '.' and ' ' are transparent.
/// </summary>
public static class PixelMap
{
    public static PixelImage Parse(IReadOnlyList<string> rows, IReadOnlyDictionary<char, Color32> palette)
    {
        var width = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        var image = new PixelImage(width, rows.Count);
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var c = rows[y][x];
                if (c is '.' or ' ')
                {
                    continue;
                }
                if (!palette.TryGetValue(c, out var color))
                {
                    throw new ArgumentException($"Pixel map row {y} uses '{c}', which its palette lacks.");
                }
                image[x, y] = color;
            }
        }
        return image;
    }
}
