using Cavebloom.Engine.Backends.Window;

namespace Cavebloom.Game.Tests.Support;

/// <summary>A screenshot kept as test data, read back to compare with the screen pixel for pixel.</summary>
internal static class ReferencePicture
{
    /// <summary>Reads a PNG file, top row first, as a capture of the screen is laid out.</summary>
    public static ScreenCapture Load(string path) =>
        File.Exists(path) ? ScreenCapture.Load(path) : throw new FileNotFoundException($"The reference picture {path} is missing.", path);

    /// <summary>How many pixels differ in colour (alpha aside: the screen has none), and the first one by column and row from the top.</summary>
    public static (int count, (int x, int y) first) Differences(ScreenCapture expected, ScreenCapture shown)
    {
        if (expected.width != shown.width || expected.height != shown.height)
        {
            return (expected.pixels.Length, (-1, -1));
        }
        var count = 0;
        var first = (-1, -1);
        for (var i = 0; i < expected.pixels.Length; i++)
        {
            var (a, b) = (expected.pixels[i], shown.pixels[i]);
            if (a.r != b.r || a.g != b.g || a.b != b.b)
            {
                first = count == 0 ? (i % expected.width, i / expected.width) : first;
                count++;
            }
        }
        return (count, first);
    }
}
