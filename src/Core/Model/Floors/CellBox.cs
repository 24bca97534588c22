using System.Runtime.CompilerServices;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The cells of a box around a center, clamped to the floor, walked x outer and y inner: the order every walk of
/// nearby cells keeps, so that what the walks find, and any pick from it, comes out the same.
/// </summary>
internal readonly struct CellBox
{
    private readonly int xMin;
    private readonly int xMax;
    private readonly int yMin;
    private readonly int yMax;

    public CellBox(Floor floor, Vector2Int center, int reach)
    {
        xMin = Math.Max(center.x - reach, 0);
        xMax = Math.Min(center.x + reach, floor.width - 1);
        yMin = Math.Max(center.y - reach, 0);
        yMax = Math.Min(center.y + reach, floor.height - 1);
    }

    public int count => Math.Max(xMax - xMin + 1, 0) * Math.Max(yMax - yMin + 1, 0);

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        private readonly CellBox box;
        private int x;
        private int y;

        internal Enumerator(CellBox box)
        {
            this.box = box;
            x = box.xMin;
            y = box.yMin - 1;
        }

        public readonly Vector2Int Current
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => new(x, y);
        }

        // Sight and the creatures walk blocks and circles cell by cell; a call for each cell cost more than the cell.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            if (y < box.yMax)
            {
                y++;
                return x <= box.xMax;
            }
            y = box.yMin;
            x++;
            return x <= box.xMax && y <= box.yMax;
        }
    }
}
