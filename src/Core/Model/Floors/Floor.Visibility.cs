using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>The player's field of view: which tiles are in sight, seen before, or never seen.</summary>
public partial class Floor
{
    [NonSerialized] private SightCache? sightCache;

    public void RecomputeVisibility(Player? player)
    {
        if (player == null || player.floor != this)
        {
            return;
        }
        RemoveVisibility(player);
        AddVisibility(player);
    }

    public virtual void RemoveVisibility(Player player, Vector2Int? position = null)
    {
        var center = position ?? player.pos;
        foreach (var offset in SightOf(player.visibilityRange).disc)
        {
            int x = center.x + offset.x, y = center.y + offset.y;
            if (InBounds(x, y) && tiles.grid[x, y] is { visibility: TileVisiblity.Visible } tile)
            {
                tile.visibility = TileVisiblity.Explored;
            }
        }
    }

    /// <summary>Always from the player's current cell; callers call it after the player moved.</summary>
    public virtual void AddVisibility(Player player, Vector2Int? position = null)
    {
        var eye = player.pos;
        var cache = SightOf(player.visibilityRange);
        cache.BeginPass(eye);
        var pass = new PassSight(cache);
        foreach (var offset in cache.disc)
        {
            int x = eye.x + offset.x, y = eye.y + offset.y;
            if (InBounds(x, y) && Sees(eye, offset, pass))
            {
                tiles.grid[x, y]!.visibility = TileVisiblity.Visible;
            }
        }
    }

    /// <summary>
    /// The visible actors of the factions in the player's sight circle, in the circle's order. The player asks after
    /// every step, so it walks the disc sight keeps rather than a circle that measures every cell of its box.
    /// </summary>
    internal void ListVisibleActors(Player player, Faction factions, ICollection<Actor> found)
    {
        var center = player.pos;
        foreach (var offset in SightOf(player.visibilityRange).disc)
        {
            int x = center.x + offset.x, y = center.y + offset.y;
            if (InBounds(x, y) && bodies[x, y] is Actor { isVisible: true } actor && (actor.faction & factions) != 0)
            {
                found.Add(actor);
            }
        }
    }

    public bool TestVisibility(Vector2Int source, Vector2Int end) => Sees(source, end - source, new FloorSight(this, source));

    private bool InBounds(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    private SightCache SightOf(float range)
    {
        if (sightCache == null || sightCache.range != range)
        {
            sightCache = new SightCache(this, range);
        }
        return sightCache;
    }

    private bool ObstructsVisionAt(int x, int y) => InBounds(x, y) && tiles.grid[x, y] is { } tile && tile.ObstructsVision();

    /// <summary>
    /// Whether the source sees the cell at the offset from it. The two end cells never block their own line, and
    /// nothing past the first blocker can clear it again. Generic over the rules, so that each kind of test has its
    /// own compiled copy that calls them directly.
    /// </summary>
    private bool Sees<TSight>(Vector2Int source, Vector2Int offset, TSight sight) where TSight : struct, ISight
    {
        if (Math.Max(Math.Abs(offset.x), Math.Abs(offset.y)) <= 1)
        {
            return true;
        }
        if (sight.Obstructs(offset.x, offset.y))
        {
            offset = OpenNeighbourNearest(source, offset, sight);
        }
        foreach (var between in sight.LineTo(offset))
        {
            if (sight.Obstructs(between.x, between.y))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A blocker is seen when the open cell in front of it, as seen from the source, is: the offset of the open
    /// neighbour nearest the source, the first in block order on ties, or the blocker's own when all are closed.
    /// </summary>
    private Vector2Int OpenNeighbourNearest<TSight>(Vector2Int source, Vector2Int blocker, TSight sight) where TSight : struct, ISight
    {
        var best = blocker;
        var bestDistance = float.MaxValue;
        foreach (var cell in new CellBox(this, source + blocker, 1))
        {
            int x = cell.x - source.x, y = cell.y - source.y;
            if (sight.Obstructs(x, y))
            {
                continue;
            }
            var distance = MathF.Sqrt(x * x + y * y);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = new Vector2Int(x, y);
            }
        }
        return best;
    }

    /// <summary>
    /// The cells strictly between (0, 0) and the offset on the line from one to the other; a line between two cells
    /// is this one moved to its start. A line's cells are distinct, its first the start and its last the end.
    /// </summary>
    private Vector2Int[] LineBetween(Vector2Int offset)
    {
        var line = this.EnumerateLine(Vector2Int.zero, offset).ToArray();
        return line.Length > 2 ? line[1..^1] : [];
    }

    /// <summary>What a line-of-sight test asks, by offset from its source: whether a cell blocks sight, and the cells between.</summary>
    private interface ISight
    {
        bool Obstructs(int x, int y);
        Vector2Int[] LineTo(Vector2Int offset);
    }

    /// <summary>A creature's test: it asks the tiles, and borrows the player's lines while they are kept.</summary>
    private readonly struct FloorSight(Floor floor, Vector2Int source) : ISight
    {
        public bool Obstructs(int x, int y) => floor.ObstructsVisionAt(source.x + x, source.y + y);

        public Vector2Int[] LineTo(Vector2Int offset) => floor.sightCache?.LineTo(offset) ?? floor.LineBetween(offset);
    }

    /// <summary>The player's pass: what blocks sight is asked of each tile once, and the lines are kept.</summary>
    private readonly struct PassSight(SightCache cache) : ISight
    {
        public bool Obstructs(int x, int y) => cache.Obstructs(x, y);

        public Vector2Int[] LineTo(Vector2Int offset) => cache.LineTo(offset);
    }

    /// <summary>
    /// What sight keeps for one range: the offsets of the disc, the lines from the eye to every cell a pass may
    /// test, built once, and what blocks sight around the eye, asked of each tile once per pass. The lines of a
    /// pass cross the same cells many times, and nothing a pass does (marking tiles seen) changes what blocks sight.
    /// </summary>
    private sealed class SightCache
    {
        private const sbyte Unknown = 0;
        private const sbyte Open = 1;
        private const sbyte Blocking = 2;

        public readonly float range;
        /// <summary>The offsets strictly closer than the range, x outer and y inner, as a circle of cells walks them.</summary>
        public readonly Vector2Int[] disc;
        private readonly Floor floor;
        private readonly int reach;
        private readonly int side;
        private readonly int middle;
        private readonly Vector2Int[][] lines;
        private readonly sbyte[] known;
        private Vector2Int eye;

        public SightCache(Floor floor, float range)
        {
            this.floor = floor;
            this.range = range;
            disc = DiscOf(range);
            // A line stays inside the box of its ends, and an end may move one cell out to an open neighbour.
            reach = (int)MathF.Ceiling(Math.Max(range, 0)) + 1;
            side = 2 * reach + 1;
            middle = reach * side + reach;
            lines = new Vector2Int[side * side][];
            known = new sbyte[side * side];
        }

        private static Vector2Int[] DiscOf(float range)
        {
            var cells = new List<Vector2Int>();
            var box = (int)MathF.Ceiling(range);
            for (var x = -box; x <= box; x++)
            {
                for (var y = -box; y <= box; y++)
                {
                    if (CircleCells.Holds(x, y, range))
                    {
                        cells.Add(new Vector2Int(x, y));
                    }
                }
            }
            return cells.ToArray();
        }

        public void BeginPass(Vector2Int eye)
        {
            this.eye = eye;
            Array.Clear(known);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector2Int[] LineTo(Vector2Int offset)
        {
            var (column, row) = (offset.x + reach, offset.y + reach);
            if ((uint)column >= (uint)side || (uint)row >= (uint)side)
            {
                return floor.LineBetween(offset);
            }
            return lines[column * side + row] ??= floor.LineBetween(offset);
        }

        /// <summary>Only for offsets within the reach, which every cell of a pass is.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Obstructs(int x, int y)
        {
            var index = middle + x * side + y;
            var state = known[index];
            return (state == Unknown ? Learn(index, x, y) : state) == Blocking;
        }

        private sbyte Learn(int index, int x, int y) =>
            known[index] = floor.ObstructsVisionAt(eye.x + x, eye.y + y) ? Blocking : Open;
    }

    public void ForceAddVisibility(IEnumerable<Vector2Int> cells)
    {
        foreach (var cell in cells)
        {
            tiles[cell.x, cell.y]!.visibility = TileVisiblity.Visible;
        }
    }
}
