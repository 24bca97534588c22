using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// One textured quad for a backend: the source rectangle in texture pixels (from the top-left),
/// and where it lands on screen: the pivot's screen position (pixels, y up), the size in pixels,
/// the pivot as a fraction from the lower-left corner, and a counter-clockwise turn in degrees.
/// </summary>
public readonly record struct SpriteDraw(
    Texture texture,
    Rect source,
    Vector2 position,
    Vector2 size,
    Vector2 pivot,
    float angle,
    Color tint,
    bool flipX,
    bool flipY);
