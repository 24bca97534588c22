using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Floors;

/// <summary>The bodies of a floor, in the order they were put, with a position index rebuilt lazily after moves.</summary>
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
        if (needsRecompute || grid == null || hasOverlaps || grid[from.x, from.y] != body || grid[to.x, to.y] != null)
        {
            needsRecompute = true;
            return;
        }
        grid[from.x, from.y] = null;
        grid[to.x, to.y] = body;
    }

    public override T? Get(int x, int y)
    {
        if (needsRecompute || grid == null)
        {
            RecomputeGrid();
        }
        return grid![x, y];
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
        needsRecompute = true;
    }

    public override void Remove(T entity)
    {
        list.Remove(entity);
        needsRecompute = true;
    }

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
    }
}
