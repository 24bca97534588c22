using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>The player's field of view: which tiles are in sight, seen before, or never seen.</summary>
public partial class Floor
{
    [NonSerialized] private SightCache? sightCache;
    [NonSerialized] private SightBlockers? _sightBlockers;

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
        var disc = SightOf(player.visibilityRange).disc;
        sightBlockers.Refresh();
        foreach (var offset in disc)
        {
            int x = eye.x + offset.x, y = eye.y + offset.y;
            if (InBounds(x, y) && Sees(eye, offset))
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
        var standing = bodies.CurrentIndex();
        foreach (var offset in SightOf(player.visibilityRange).disc)
        {
            int x = center.x + offset.x, y = center.y + offset.y;
            if (InBounds(x, y) && standing[x, y] is Actor { isVisible: true } actor && (actor.faction & factions) != 0)
            {
                found.Add(actor);
            }
        }
    }

    /// <summary>Whether the cell is in the player's sight now; the turns ask it of every actor that steps.</summary>
    public bool IsVisible(Vector2Int cell) => InBounds(cell.x, cell.y) && tiles.grid[cell.x, cell.y] is { visibility: TileVisiblity.Visible };

    public bool TestVisibility(Vector2Int source, Vector2Int end)
    {
        sightBlockers.Refresh();
        return Sees(source, end - source);
    }

    /// <summary>What blocks sight at the cell may have changed: a tile, or what blocks sight on it, came, went or moved.</summary>
    private void SightMayChangeAt(Vector2Int cell) => _sightBlockers?.Changed(cell);

    internal void SightBlockersChangedEverywhere() => _sightBlockers?.ChangedEverywhere();

    private SightBlockers sightBlockers => _sightBlockers ??= new SightBlockers(this);

    private bool InBounds(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    private SightCache SightOf(float range)
    {
        if (sightCache == null || sightCache.range != range)
        {
            sightCache = new SightCache(this, range);
        }
        return sightCache;
    }

    /// <summary>
    /// Whether the source sees the cell at the offset from it. The two end cells never block their own line, and
    /// nothing past the first blocker can clear it again.
    /// </summary>
    private bool Sees(Vector2Int source, Vector2Int offset)
    {
        if (Math.Max(Math.Abs(offset.x), Math.Abs(offset.y)) <= 1)
        {
            return true;
        }
        var blockers = sightBlockers;
        if (blockers.At(source.x + offset.x, source.y + offset.y))
        {
            offset = OpenNeighbourNearest(source, offset, blockers);
        }
        foreach (var between in sightCache?.LineTo(offset) ?? LineBetween(offset))
        {
            if (blockers.At(source.x + between.x, source.y + between.y))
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
    private Vector2Int OpenNeighbourNearest(Vector2Int source, Vector2Int blocker, SightBlockers blockers)
    {
        foreach (var neighbour in sightCache?.NeighboursNearestFirst(blocker) ?? NeighboursNearestFirst(blocker))
        {
            int x = source.x + neighbour.x, y = source.y + neighbour.y;
            if (InBounds(x, y) && !blockers.At(x, y))
            {
                return neighbour;
            }
        }
        return blocker;
    }

    /// <summary>The offsets of the eight neighbours of the offset, nearest (0, 0) first, in block order on ties.</summary>
    private static Vector2Int[] NeighboursNearestFirst(Vector2Int offset)
    {
        var neighbours = new List<Vector2Int>(8);
        for (var x = offset.x - 1; x <= offset.x + 1; x++)
        {
            for (var y = offset.y - 1; y <= offset.y + 1; y++)
            {
                if (x != offset.x || y != offset.y)
                {
                    neighbours.Add(new Vector2Int(x, y));
                }
            }
        }
        // Squared distances order the cells as distances do, and the order is stable.
        return neighbours.OrderBy(cell => cell.x * cell.x + cell.y * cell.y).ToArray();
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

    /// <summary>
    /// What sight keeps for one range: the offsets of the disc, and for every cell a pass may test, the line from the
    /// eye and the order in which its neighbours stand in for it, each made once.
    /// </summary>
    private sealed class SightCache
    {
        public readonly float range;
        /// <summary>The offsets strictly closer than the range, x outer and y inner, as a circle of cells walks them.</summary>
        public readonly Vector2Int[] disc;
        private readonly Floor floor;
        private readonly int reach;
        private readonly int side;
        private readonly Vector2Int[][] lines;
        private readonly Vector2Int[][] neighbours;

        public SightCache(Floor floor, float range)
        {
            this.floor = floor;
            this.range = range;
            disc = DiscOf(range);
            // A line stays inside the box of its ends, and an end may move one cell out to an open neighbour.
            reach = (int)MathF.Ceiling(Math.Max(range, 0)) + 1;
            side = 2 * reach + 1;
            lines = new Vector2Int[side * side][];
            neighbours = new Vector2Int[side * side][];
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

        public Vector2Int[] LineTo(Vector2Int offset)
        {
            var index = IndexOf(offset);
            return index < 0 ? floor.LineBetween(offset) : lines[index] ??= floor.LineBetween(offset);
        }

        public Vector2Int[] NeighboursNearestFirst(Vector2Int offset)
        {
            var index = IndexOf(offset);
            return index < 0 ? Floor.NeighboursNearestFirst(offset) : neighbours[index] ??= Floor.NeighboursNearestFirst(offset);
        }

        /// <summary>The offset's place in the tables, or −1 past the reach, where nothing is kept.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private int IndexOf(Vector2Int offset)
        {
            var (column, row) = (offset.x + reach, offset.y + reach);
            return (uint)column < (uint)side && (uint)row < (uint)side ? column * side + row : -1;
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
