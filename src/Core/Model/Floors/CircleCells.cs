using System.Collections;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The cells strictly closer to a center than the radius, clamped to the floor, x outer and y inner. Sight walks a
/// circle twice on every step of the player, so a foreach walks it as a value; a query over it boxes as any sequence.
/// </summary>
public readonly struct CircleCells : IEnumerable<Vector2Int>
{
    private readonly Vector2Int center;
    private readonly float radius;
    private readonly int xStart;
    private readonly int xEnd;
    private readonly int yStart;
    private readonly int yEnd;

    internal CircleCells(Floor floor, Vector2Int center, float radius)
    {
        this.center = center;
        this.radius = radius;
        var r = (int)MathF.Ceiling(radius);
        xStart = Math.Max(center.x - r, 0);
        xEnd = Math.Min(center.x + r + 1, floor.width);
        yStart = Math.Max(center.y - r, 0);
        yEnd = Math.Min(center.y + r + 1, floor.height);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Vector2Int> IEnumerable<Vector2Int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool Contains(int x, int y)
    {
        var dx = x - center.x;
        var dy = y - center.y;
        return MathF.Sqrt(dx * dx + dy * dy) < radius;
    }

    public struct Enumerator : IEnumerator<Vector2Int>
    {
        private readonly CircleCells circle;
        private int x;
        private int y;

        internal Enumerator(CircleCells circle)
        {
            this.circle = circle;
            x = circle.xStart;
            y = circle.yStart - 1;
        }

        public readonly Vector2Int Current => new(x, y);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (Advance())
            {
                if (circle.Contains(x, y))
                {
                    return true;
                }
            }
            return false;
        }

        private bool Advance()
        {
            if (y + 1 < circle.yEnd)
            {
                y++;
                return x < circle.xEnd;
            }
            y = circle.yStart;
            x++;
            return x < circle.xEnd && y < circle.yEnd;
        }

        public void Reset()
        {
            x = circle.xStart;
            y = circle.yStart - 1;
        }

        public readonly void Dispose() { }
    }
}
