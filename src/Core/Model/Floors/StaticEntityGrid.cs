using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Floors;

/// <summary>One entity per cell, for the things that never move: tiles, grasses, items on the ground, triggers.</summary>
[Serializable]
public sealed class StaticEntityGrid<T> : EntityStore<T> where T : Entity
{
    public readonly T?[,] grid;
    public readonly Action<T> PlacementBehavior;

    public StaticEntityGrid(Floor floor, Action<T>? placementBehavior = null) : base(floor)
    {
        grid = new T?[floor.width, floor.height];
        PlacementBehavior = placementBehavior ?? KillOldOnCollision;
    }

    public int width => floor.width;
    public int height => floor.height;

    public override T? Get(int x, int y) => grid[x, y];

    public void KillOldOnCollision(T entity)
    {
        this[entity.pos]?.Kill(entity);
    }

    public override void Put(T entity)
    {
        if (entity.floor != null)
        {
            throw new InvalidOperationException(string.Format("Trying to re-Put non-moving Entity {0}!", entity));
        }
        PlacementBehavior(entity);
        var pos = entity.pos;
        grid[pos.x, pos.y] = entity;
        changes++;
    }

    public override void Remove(T entity)
    {
        var pos = entity.pos;
        grid[pos.x, pos.y] = null;
        changes++;
    }

    /// <summary>Counts every put and removal, for readers that keep what they derived from the grid until it changes.</summary>
    [field: NonSerialized] internal int changes { get; private set; }

    public override IEnumerator<T> GetEnumerator()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var entity = grid[x, y];
                if (entity != null)
                {
                    yield return entity;
                }
            }
        }
    }
}
