/*
 * Keeps a picture as one row-major colour array and draws simple shapes into it. Fill goes through
 * FillRect, and each shape writes its pixels through the indexer, whose setter does the clipping.
 * The drawing methods return the same image, so calls can be chained.
 */
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>A small picture drawn in code, pixel by pixel; rows count from the top.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public int width { get; }
    public int height { get; }
    public Color32[] pixels { get; }

    /// <summary>
    /// Writes outside the picture are dropped, so shapes may overhang its edges; reads have no such
    /// check and need x and y in range.
    /// </summary>
    public Color32 this[int x, int y]
    {
        get => pixels[y * width + x];
        set
        {
            if (x >= 0 && y >= 0 && x < width && y < height)
            {
                pixels[y * width + x] = value;
            }
        }
    }

    public PixelImage Fill(Color32 color) => FillRect(0, 0, width, height, color);

    public PixelImage FillRect(int x, int y, int w, int h, Color32 color)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                this[i, j] = color;
            }
        }
        return this;
    }

    public PixelImage Line(int x0, int y0, int x1, int y1, Color32 color)
    {
        // One step per pixel of the longer axis leaves no gaps: (0,0) to (4,2) takes 4 steps, with
        // y going 0, 0, 1, 2, 2. Equal ends give zero steps and one pixel.
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var s = 0; s <= steps; s++)
        {
            var t = steps == 0 ? 0f : s / (float)steps;
            this[(int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t)] = color;
        }
        return this;
    }

    public PixelImage Disc(float cx, float cy, float radius, Color32 color)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Distance is measured from the pixel's middle, so centre (2,2) with radius 1
                // fills the four pixels around that corner.
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                if (dx * dx + dy * dy <= radius * radius)
                {
                    this[x, y] = color;
                }
            }
        }
        return this;
    }
}
