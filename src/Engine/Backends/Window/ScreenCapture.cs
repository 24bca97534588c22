using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>The pixels of the last frame shown, top row first.</summary>
public sealed record ScreenCapture(int width, int height, Color32[] pixels)
{
    /// <summary>A pixel by column and row, counting rows from the bottom as screen points do.</summary>
    public Color32 At(int x, int y) => pixels[(height - 1 - y) * width + x];
}
