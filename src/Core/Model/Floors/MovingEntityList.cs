using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The bodies of a floor, in the order they were put, with a position index. A step, a put or a removal that touches
/// only empty cells and the body's own changes the index in place; anything else has it rebuilt at the next lookup.
/// </summary>
[Serializable]
public sealed class MovingEntityList<T> : EntityStore<T> where T : Body
{
    public readonly List<T> list = new();
    [NonSerialized] private bool needsRecompute = true;
    [NonSerialized] private T?[,]? grid;
    [NonSerialized] private bool hasOverlaps;
    public readonly Action<T>? PlacementBehavior;

    public MovingEntityList(Floor floor, Action<T>? placementBehavior) : base(floor)
    {
        PlacementBehavior = placementBehavior;
    }

    public void HandleDeserialized() => needsRecompute = true;

    public void ScheduleRecompute() => needsRecompute = true;

    /// <summary>
    /// A body stepped from a cell. Creatures step all the time, so when it stood alone there and its new cell was
    /// empty, only those two cells change, which is what building the index anew would give.
    /// </summary>
    internal void Moved(T body, Vector2Int from)
    {
        var to = body.pos;
        if (!IndexHolds(from, body) || grid![to.x, to.y] != null)
        {
            needsRecompute = true;
            return;
        }
        grid[from.x, from.y] = null;
        grid[to.x, to.y] = body;
    }

    public override T? Get(int x, int y)
    {
        Reindex();
        return grid![x, y];
    }

    /// <summary>Brings the index up to date now rather than at the next lookup.</summary>
    internal void Reindex()
    {
        if (needsRecompute || grid == null)
        {
            RecomputeGrid();
        }
    }

    /// <summary>The index as it stands now, for a reader that looks up many cells while nothing moves.</summary>
    internal T?[,] CurrentIndex()
    {
        Reindex();
        return grid!;
    }

    public override void Put(T entity)
    {
        var pos = entity.pos;
        if (!floor.tiles[pos.x, pos.y]!.CanBeOccupied())
        {
            Log.Warning("Adding " + entity + " over a tile that cannot be occupied!");
        }
        if (this[pos] != null && PlacementBehavior != null)
        {
            PlacementBehavior(entity);
        }
        entity.floor?.Remove(entity);
        list.Add(entity);
        // Appended last, it wins its cell in a rebuilt index; only an empty cell gives that without a rebuild.
        var at = entity.pos;
        if (IndexHolds(at, null))
        {
            grid![at.x, at.y] = entity;
        }
        else
        {
            needsRecompute = true;
        }
    }

    public override void Remove(T entity)
    {
        // Without overlaps a body is listed once, so its cell in the index empties.
        var at = entity.pos;
        if (list.Remove(entity) && IndexHolds(at, entity))
        {
            grid![at.x, at.y] = null;
        }
        else
        {
            needsRecompute = true;
        }
    }

    /// <summary>Whether the index is up to date, has no overlaps, and holds this at the cell.</summary>
    private bool IndexHolds(Vector2Int cell, T? expected) =>
        !needsRecompute && grid != null && !hasOverlaps && floor.InBounds(cell) && grid[cell.x, cell.y] == expected;

    public override IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    private void RecomputeGrid()
    {
        if (grid == null)
        {
            grid = new T?[floor.width, floor.height];
        }
        else
        {
            Array.Clear(grid);
        }
        var hadOverlaps = hasOverlaps;
        hasOverlaps = false;
        foreach (var body in list)
        {
            var pos = body.pos;
            var already = grid[pos.x, pos.y];
            if (already != null)
            {
                hasOverlaps = true;
                Log.Error("Bodies overlapping: " + already + " and " + body);
            }
            grid[pos.x, pos.y] = body;
        }
        needsRecompute = false;
        // Of bodies sharing a cell the last listed wins it, so any step may have changed which one blocks sight there.
        if (hadOverlaps || hasOverlaps)
        {
            floor.SightBlockersChangedEverywhere();
        }
    }
}
