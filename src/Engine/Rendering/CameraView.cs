using System.Numerics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Where a camera looks and how closely, read once, to turn many world points into screen pixels.</summary>
public readonly record struct CameraView(Vector2 center, float pixelsPerUnit, Vector2 screenCenter)
{
    public Vector2 ToScreen(Vector2 world) => (world - center) * pixelsPerUnit + screenCenter;
}
