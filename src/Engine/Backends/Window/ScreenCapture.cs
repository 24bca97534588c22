using Cavebloom.Engine.Mathematics;
using Raylib_cs;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>The pixels of the last frame shown, top row first.</summary>
public sealed record ScreenCapture(int width, int height, Color32[] pixels)
{
    /// <summary>A picture saved before, such as a reference screenshot kept as test data; needs an open window.</summary>
    public static ScreenCapture Load(string pngPath) => TakeOver(Raylib.LoadImage(pngPath));

    /// <summary>Copies the image's pixels and unloads it.</summary>
    internal static unsafe ScreenCapture TakeOver(Image image)
    {
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Color32[image.Width * image.Height];
            new ReadOnlySpan<Color32>(image.Data, pixels.Length).CopyTo(pixels);
            return new ScreenCapture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many pixels differ in colour (alpha aside: the screen has none), and the first one by column and row from the top.</summary>
    public (int count, (int x, int y) first) DifferencesFrom(ScreenCapture other)
    {
        if (width != other.width || height != other.height)
        {
            return (pixels.Length, (-1, -1));
        }
        var count = 0;
        var first = (-1, -1);
        for (var i = 0; i < pixels.Length; i++)
        {
            var (a, b) = (pixels[i], other.pixels[i]);
            if (a.r != b.r || a.g != b.g || a.b != b.b)
            {
                first = count == 0 ? (i % width, i / width) : first;
                count++;
            }
        }
        return (count, first);
    }

    /// <summary>A pixel by column and row, counting rows from the bottom as screen points do.</summary>
    public Color32 At(int x, int y) => pixels[(height - 1 - y) * width + x];
}
