using System.Collections;
using System.Runtime.CompilerServices;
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
    private readonly CellBox box;

    internal CircleCells(Floor floor, Vector2Int center, float radius)
    {
        this.center = center;
        this.radius = radius;
        box = new CellBox(floor, center, (int)MathF.Ceiling(radius));
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Vector2Int> IEnumerable<Vector2Int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Contains(int x, int y) => Holds(x - center.x, y - center.y, radius);

    /// <summary>Whether a circle of the radius holds the cell at this offset from its centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Holds(int dx, int dy, float radius) => MathF.Sqrt(dx * dx + dy * dy) < radius;

    public struct Enumerator : IEnumerator<Vector2Int>
    {
        private readonly CircleCells circle;
        private CellBox.Enumerator cells;

        internal Enumerator(CircleCells circle)
        {
            this.circle = circle;
            cells = circle.box.GetEnumerator();
        }

        public readonly Vector2Int Current => cells.Current;

        readonly object IEnumerator.Current => Current;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            while (cells.MoveNext())
            {
                if (circle.Contains(cells.Current.x, cells.Current.y))
                {
                    return true;
                }
            }
            return false;
        }

        public void Reset() => cells = circle.box.GetEnumerator();

        public readonly void Dispose() { }
    }
}
