using System.Numerics;

namespace Cavebloom.Platform.Collections;

/// <summary>
/// A binary min-heap of values with a key each. A value may be pushed again with another key; a caller that keeps
/// only the smallest skips the others as they come out.
/// </summary>
public sealed class MinHeap<TKey, TValue> where TKey : struct, IComparisonOperators<TKey, TKey, bool>
{
    private Entry[] heap;
    private int count;

    public MinHeap(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        heap = new Entry[capacity];
    }

    public int Count => count;

    public void Clear() => count = 0;

    public void Push(TValue value, TKey key)
    {
        if (count == heap.Length)
        {
            Array.Resize(ref heap, Math.Max(16, heap.Length * 2));
        }
        var entries = heap;
        var slot = count++;
        var entry = new Entry(key, value);
        while (slot > 0)
        {
            var parentSlot = (slot - 1) >> 1;
            var parent = entries[parentSlot];
            if (key >= parent.key)
            {
                break;
            }
            entries[slot] = parent;
            slot = parentSlot;
        }
        entries[slot] = entry;
    }

    /// <summary>Takes out the value with the smallest key.</summary>
    public TValue Pop()
    {
        if (count == 0)
        {
            throw new InvalidOperationException("The heap is empty");
        }
        var entries = heap;
        var top = entries[0].value;
        var last = entries[--count];
        // The hole walks down along the smaller children to a leaf, then the last entry rises from there.
        var hole = 0;
        int child;
        while ((child = 2 * hole + 1) < count)
        {
            if (child + 1 < count)
            {
                child += entries[child + 1].key < entries[child].key ? 1 : 0;
            }
            entries[hole] = entries[child];
            hole = child;
        }
        while (hole > 0)
        {
            var parentSlot = (hole - 1) >> 1;
            if (last.key >= entries[parentSlot].key)
            {
                break;
            }
            entries[hole] = entries[parentSlot];
            hole = parentSlot;
        }
        entries[hole] = last;
        return top;
    }

    private readonly record struct Entry(TKey key, TValue value);
}
