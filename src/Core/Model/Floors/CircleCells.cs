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
    private readonly int largestSquareInside;
    private readonly CellBox box;

    internal CircleCells(Floor floor, Vector2Int center, float radius)
    {
        this.center = center;
        box = new CellBox(floor, center, (int)MathF.Ceiling(radius));
        largestSquareInside = LargestSquareInside(radius, Math.Max(floor.width, floor.height));
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Vector2Int> IEnumerable<Vector2Int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool Contains(int x, int y)
    {
        var dx = x - center.x;
        var dy = y - center.y;
        return dx * dx + dy * dy <= largestSquareInside;
    }

    /// <summary>
    /// The largest whole square distance n whose root in single precision is below the radius, or −1 for none. The
    /// root only grows with n, so a cell is inside exactly when its square distance is at most this one, and each cell
    /// costs a multiplication instead of a root. The search starts at the radius squared and ends within a step or two;
    /// no cell of a floor with the given longer side lies farther.
    /// </summary>
    private static int LargestSquareInside(float radius, int longerSide)
    {
        if (!(radius > 0))
        {
            return -1;
        }
        var farthest = 2 * longerSide * longerSide;
        var square = (int)Math.Clamp(Math.Floor((double)radius * radius), -1, farthest);
        while (square >= 0 && !(MathF.Sqrt(square) < radius))
        {
            square--;
        }
        while (square < farthest && MathF.Sqrt(square + 1) < radius)
        {
            square++;
        }
        return square;
    }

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
