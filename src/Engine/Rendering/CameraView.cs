using System.Numerics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// Where a camera looks and how closely, read once, to turn many world points into screen pixels: the screen point
/// of the world's origin, and the pixels a world unit spans.
/// </summary>
public readonly record struct CameraView(Vector2 origin, float pixelsPerUnit)
{
    public Vector2 ToScreen(Vector2 world) => world * pixelsPerUnit + origin;

    public Vector2 ToWorld(Vector2 screen) => (screen - origin) / pixelsPerUnit;
}
