using System.Collections;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>One kind of a floor's entities, answering which one stands at a cell.</summary>
[Serializable]
public abstract class EntityStore<T> : IEnumerable<T> where T : Entity
{
    public readonly Floor floor;

    protected EntityStore(Floor floor)
    {
        this.floor = floor;
    }

    /// <summary>No bounds test: a cell outside the floor is an index error.</summary>
    public T? this[int x, int y] => Get(x, y);

    /// <summary>None outside the floor.</summary>
    public T? this[Vector2Int pos] => floor.InBounds(pos) ? Get(pos.x, pos.y) : null;

    public bool Has(Vector2Int pos) => this[pos] != null;

    public abstract T? Get(int x, int y);
    public abstract void Put(T entity);
    public abstract void Remove(T entity);
    public abstract IEnumerator<T> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
