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
        foreach (var cell in this.EnumerateCircle(position ?? player.pos, player.visibilityRange))
        {
            var tile = tiles[cell.x, cell.y]!;
            if (tile.visibility == TileVisiblity.Visible)
            {
                tile.visibility = TileVisiblity.Explored;
            }
        }
    }

    /// <summary>Always from the player's current cell; callers call it after the player moved.</summary>
    public virtual void AddVisibility(Player player, Vector2Int? position = null)
    {
        var eye = player.pos;
        var range = player.visibilityRange;
        if (sightCache == null || sightCache.range != range)
        {
            sightCache = new SightCache(range);
        }
        var pass = new PassSight(sightCache);
        sightCache.BeginPass(this, eye);
        foreach (var cell in this.EnumerateCircle(eye, range))
        {
            if (TestVisibility(eye, cell, pass))
            {
                tiles[cell.x, cell.y]!.visibility = TileVisiblity.Visible;
            }
        }
    }

    public bool TestVisibility(Vector2Int source, Vector2Int end) => TestVisibility(source, end, new FloorSight(this));

    private bool ObstructsVisionAt(Vector2Int cell) => tiles[cell]?.ObstructsVision() == true;

    /// <summary>The cells of the line from (0, 0) to the offset; a line between two cells is this one moved to its start.</summary>
    private Vector2Int[] LineFromZero(Vector2Int offset) => this.EnumerateLine(Vector2Int.zero, offset).ToArray();

    /// <summary>
    /// The two end cells never block their own line (a line's cells are distinct, its first the source and its
    /// last the end), and nothing past the first blocker can clear it again. Generic over the rules, so that each
    /// kind of test has its own compiled copy that calls them directly.
    /// </summary>
    private bool TestVisibility<TSight>(Vector2Int source, Vector2Int end, TSight sight) where TSight : struct, ISight
    {
        if (Math.Max(Math.Abs(end.x - source.x), Math.Abs(end.y - source.y)) <= 1)
        {
            return true;
        }
        if (sight.Obstructs(end))
        {
            end = OpenNeighbourNearest(end, source, sight) ?? end;
        }
        var line = sight.LineTo(end - source);
        for (var i = 1; i < line.Length - 1; i++)
        {
            if (sight.Obstructs(source + line[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A blocker is seen when the open cell in front of it, as seen from the source, is.</summary>
    private Vector2Int? OpenNeighbourNearest<TSight>(Vector2Int blocker, Vector2Int source, TSight sight) where TSight : struct, ISight
    {
        Vector2Int? best = null;
        var bestDistance = float.MaxValue;
        foreach (var neighbour in BlockAround(blocker))
        {
            var cell = neighbour.pos;
            if (sight.Obstructs(cell))
            {
                continue;
            }
            var distance = Vector2Int.Distance(cell, source);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
        }
        return best;
    }

    /// <summary>What a line-of-sight test asks: whether a cell blocks sight, and the line from (0, 0) to an offset.</summary>
    private interface ISight
    {
        bool Obstructs(Vector2Int cell);
        Vector2Int[] LineTo(Vector2Int offset);
    }

    /// <summary>A creature's test: it asks the tiles, and borrows the player's lines while they are kept.</summary>
    private readonly struct FloorSight(Floor floor) : ISight
    {
        public bool Obstructs(Vector2Int cell) => floor.ObstructsVisionAt(cell);

        public Vector2Int[] LineTo(Vector2Int offset) => floor.sightCache?.LineTo(offset) ?? floor.LineFromZero(offset);
    }

    /// <summary>The player's pass: what blocks sight is asked of each tile once, and the lines are kept.</summary>
    private readonly struct PassSight(SightCache cache) : ISight
    {
        public bool Obstructs(Vector2Int cell) => cache.Obstructs(cell);

        public Vector2Int[] LineTo(Vector2Int offset) => cache.LineTo(offset);
    }

    /// <summary>
    /// What one pass of sight keeps: the lines from the eye to every cell it may test, built once per range, and
    /// what blocks sight around the eye, asked of each tile once per pass. The lines of a pass cross the same cells
    /// many times, and nothing a pass does (marking tiles seen) changes what blocks sight.
    /// </summary>
    private sealed class SightCache
    {
        private const int Outside = -1;
        private const sbyte Unknown = 0;
        private const sbyte Open = 1;
        private const sbyte Blocking = 2;

        public readonly float range;
        private readonly int reach;
        private readonly int side;
        private readonly Vector2Int[][] lines;
        private readonly sbyte[] known;
        private Floor? floor;
        private Vector2Int eye;

        public SightCache(float range)
        {
            this.range = range;
            // A line stays inside the box of its ends, and an end may move one cell out to an open neighbour.
            reach = (int)MathF.Ceiling(Math.Max(range, 0)) + 1;
            side = 2 * reach + 1;
            lines = new Vector2Int[side * side][];
            known = new sbyte[side * side];
        }

        public void BeginPass(Floor floor, Vector2Int eye)
        {
            this.floor = floor;
            this.eye = eye;
            Array.Clear(known);
        }

        public Vector2Int[] LineTo(Vector2Int offset)
        {
            var index = IndexOf(offset.x, offset.y);
            if (index == Outside)
            {
                return floor!.LineFromZero(offset);
            }
            return lines[index] ??= floor!.LineFromZero(offset);
        }

        public bool Obstructs(Vector2Int cell)
        {
            var index = IndexOf(cell.x - eye.x, cell.y - eye.y);
            if (index == Outside)
            {
                return floor!.ObstructsVisionAt(cell);
            }
            ref var state = ref known[index];
            if (state == Unknown)
            {
                state = floor!.ObstructsVisionAt(cell) ? Blocking : Open;
            }
            return state == Blocking;
        }

        private int IndexOf(int dx, int dy)
        {
            int column = dx + reach, row = dy + reach;
            return (uint)column < (uint)side && (uint)row < (uint)side ? column * side + row : Outside;
        }
    }

    public void ForceAddVisibility(IEnumerable<Vector2Int> cells)
    {
        foreach (var cell in cells)
        {
            tiles[cell.x, cell.y]!.visibility = TileVisiblity.Visible;
        }
    }
}
