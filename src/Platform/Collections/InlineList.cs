namespace Cavebloom.Platform.Collections;

/// <summary>
/// A short list kept in its owner's own fields: an array and a count, without a list object around them. For the
/// lists every scene object holds, which are made by the hundred and mostly stay short or empty. It is a mutable
/// struct: keep it in a field and call it there, never through a copy that changes.
/// </summary>
public struct InlineList<T> where T : class
{
    private const int FirstRoom = 4;

    private T[] _items;
    private int _count;

    public readonly int Count => _count;

    public readonly T this[int index] => (uint)index < (uint)_count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public readonly ReadOnlySpan<T> AsSpan() => _count == 0 ? default : _items.AsSpan(0, _count);

    public void Add(T item) => Insert(_count, item);

    public void Insert(int index, T item)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)_count, nameof(index));
        if (_items == null || _count == _items.Length)
        {
            Array.Resize(ref _items, _count == 0 ? FirstRoom : _count * 2);
        }
        Array.Copy(_items, index, _items, index + 1, _count - index);
        _items[index] = item;
        _count++;
    }

    public readonly int IndexOf(T item)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_items[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Takes the item out, the others keeping their order; false when it was not there.</summary>
    public bool Remove(T item)
    {
        var at = IndexOf(item);
        if (at < 0)
        {
            return false;
        }
        _count--;
        Array.Copy(_items, at + 1, _items, at, _count - at);
        _items[_count] = null!;
        return true;
    }

    public readonly void Replace(int index, T item)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        _items[index] = item;
    }

    /// <summary>The items as they are now, to walk while the walk adds or removes some.</summary>
    public readonly LentList<T>.Walkable Snapshot()
    {
        var copy = ListPool<T>.Rent();
        foreach (var item in AsSpan())
        {
            copy.items.Add(item);
        }
        return copy.AsWalkable();
    }
}
