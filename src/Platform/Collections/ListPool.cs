namespace Cavebloom.Platform.Collections;

/// <summary>Lists lent from <see cref="Pool{T}"/> for one walk, given back empty.</summary>
public static class ListPool<T>
{
    public static LentList<T> Rent()
    {
        var lent = Pool<LentList<T>>.Rent();
        lent.Renew();
        return lent;
    }

    public static void Return(LentList<T> lent)
    {
        lent.items.Clear();
        lent.Renew();
        Pool<LentList<T>>.Return(lent);
    }
}

/// <summary>
/// A pooled list and the number of its current lending. The number changes when the list is lent, when a walk over it
/// begins and when it goes back, so a handle kept from before can tell that the list is no longer its own.
/// </summary>
public sealed class LentList<T>
{
    public readonly List<T> items = new();

    public int lease { get; private set; }

    internal void Renew() => lease++;

    /// <summary>A handle to walk the list as it is now lent, once.</summary>
    public Walkable AsWalkable() => new(this, lease);

    /// <summary>Walks the list once with foreach; the list goes back to the pool when the walk ends, however it ends.</summary>
    public readonly struct Walkable(LentList<T>? lent, int lease)
    {
        public Walk GetEnumerator()
        {
            if (lent == null)
            {
                return default;
            }
            if (lent.lease != lease)
            {
                throw new InvalidOperationException("A lent list is walked once, and this one has been walked already.");
            }
            lent.Renew();
            return new Walk(lent);
        }
    }

    public struct Walk : IDisposable
    {
        private LentList<T>? _lent;
        private readonly int _lease;
        private int _index;

        internal Walk(LentList<T> lent)
        {
            _lent = lent;
            _lease = lent.lease;
            _index = -1;
        }

        public readonly T Current => _lent!.items[_index];

        public bool MoveNext() => _lent != null && ++_index < _lent.items.Count;

        public void Dispose()
        {
            if (_lent != null && _lent.lease == _lease)
            {
                ListPool<T>.Return(_lent);
            }
            _lent = null;
        }
    }
}
