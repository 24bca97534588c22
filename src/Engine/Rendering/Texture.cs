using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Pixels kept in memory (top row first); a window backend uploads them on first draw.</summary>
public sealed class Texture
{
    public Texture(int width, int height, Color32[] pixels)
    {
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {width * height} pixels, not {pixels.Length}.");
        }
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public int width { get; }
    public int height { get; }
    public Color32[] pixels { get; }

    /// <summary>The backend's copy of this texture, made when first drawn.</summary>
    internal object? uploaded;

    /// <summary>A pixel by column and row, counting rows from the top.</summary>
    public Color32 GetPixel(int x, int y) => pixels[y * width + x];
}
