using Cavebloom.Engine.Backends.Window;

namespace Cavebloom.Game.Tests.Support;

/// <summary>A screenshot kept as test data, read back to compare with the screen pixel for pixel.</summary>
internal static class ReferencePicture
{
    /// <summary>Reads a PNG file, top row first, as a capture of the screen is laid out.</summary>
    public static ScreenCapture Load(string path) =>
        File.Exists(path) ? ScreenCapture.Load(path) : throw new FileNotFoundException($"The reference picture {path} is missing.", path);
}
