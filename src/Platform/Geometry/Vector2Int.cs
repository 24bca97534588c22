/*
 * Holds an immutable pair of integers for grid arithmetic. Every operator returns a new value, and
 * both Equals overloads and != go through ==, so equality has one definition.
 */
namespace Cavebloom.Platform.Geometry;

/// <summary>A cell on the grid: x to the right, y up.</summary>
[Serializable]
public readonly struct Vector2Int : IEquatable<Vector2Int>
{
    public readonly int x;
    public readonly int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2Int zero => new(0, 0);
    public static Vector2Int one => new(1, 1);
    public static Vector2Int up => new(0, 1);
    public static Vector2Int right => new(1, 0);
    public static Vector2Int down => new(0, -1);
    public static Vector2Int left => new(-1, 0);

    /// <summary>
    /// The squares are summed as int before the root is taken, so the result holds only while that
    /// sum fits: (3, 4) gives 25, then 5, and components up to 32767 either way stay in range.
    /// </summary>
    public float magnitude => MathF.Sqrt(x * x + y * y);
    public int sqrMagnitude => x * x + y * y;

    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).magnitude;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    public bool Equals(Vector2Int other) => this == other;
    public override bool Equals(object? obj) => obj is Vector2Int other && this == other;
    /// <summary>
    /// Built from the same two fields that == compares, so equal cells have equal hash codes, as
    /// dictionaries and sets need.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);
    public override string ToString() => $"({x}, {y})";

    public void Deconstruct(out int x, out int y)
    {
        x = this.x;
        y = this.y;
    }
}
