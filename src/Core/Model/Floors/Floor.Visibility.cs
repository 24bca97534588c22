using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>The player's field of view: which tiles are in sight, seen before, or never seen.</summary>
public partial class Floor
{
    [NonSerialized] private SightDisc? sightDisc;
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
        foreach (var offset in DiscOf(player.visibilityRange))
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
        var disc = DiscOf(player.visibilityRange);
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
        foreach (var offset in DiscOf(player.visibilityRange))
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

    private Vector2Int[] DiscOf(float range)
    {
        if (sightDisc == null || sightDisc.range != range)
        {
            sightDisc = new SightDisc(range);
        }
        return sightDisc.offsets;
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
        foreach (var between in SightLines.Between(offset))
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
        foreach (var neighbour in SightLines.NeighboursNearestFirst(blocker))
        {
            int x = source.x + neighbour.x, y = source.y + neighbour.y;
            if (InBounds(x, y) && !blockers.At(x, y))
            {
                return neighbour;
            }
        }
        return blocker;
    }

    /// <summary>The disc of one sight range: the offsets strictly closer than it, x outer and y inner, as a circle of cells walks them.</summary>
    private sealed class SightDisc
    {
        public readonly float range;
        public readonly Vector2Int[] offsets;

        public SightDisc(float range)
        {
            this.range = range;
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
            offsets = cells.ToArray();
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
