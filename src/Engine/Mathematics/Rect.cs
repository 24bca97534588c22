/*
 * Describes a rectangle by one corner and a size, and works out the other edges, overlaps and
 * combinations from these on each call.
 */
using System.Numerics;

namespace Cavebloom.Engine.Mathematics;

/// <summary>An axis-aligned rectangle from its lower-left corner, y up.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public float xMax => x + width;
    public float yMax => y + height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// All four edges count as inside, unlike in Overlaps, where rectangles that only touch do not
    /// overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= xMax && point.Y >= y && point.Y <= yMax;

    public bool Overlaps(Rect other) => other.x < xMax && other.xMax > x && other.y < yMax && other.yMax > y;

    public Rect Intersect(Rect other)
    {
        var lo = Vector2.Max(min, other.min);
        var hi = Vector2.Min(max, other.max);
        // Raising hi to lo keeps the size from going negative: x spans 0 to 2 and 5 to 6 give lo 5
        // and hi 2, so the width is 0.
        return FromMinMax(lo, Vector2.Max(lo, hi));
    }

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(Rect other) => FromMinMax(Vector2.Min(min, other.min), Vector2.Max(max, other.max));
}
