using System.Numerics;

namespace Cavebloom.Platform.Collections;

/// <summary>
/// A binary min-heap over the ids 0 to capacity − 1, each held at most once, whose keys can be changed in place.
/// The heap gives no order among equal keys, so a caller that needs a tie-break puts it into the key.
/// </summary>
public sealed class IndexedMinHeap<TKey> where TKey : struct, IComparisonOperators<TKey, TKey, bool>
{
    private const int Absent = -1;

    private Entry[] heap;
    private int[] slots;
    private int count;

    public IndexedMinHeap(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        heap = new Entry[capacity];
        slots = new int[capacity];
        Array.Fill(slots, Absent);
    }

    public int Count => count;

    public int Capacity => slots.Length;

    public bool Contains(int id) => slots[id] != Absent;

    public TKey KeyOf(int id) =>
        Contains(id) ? heap[slots[id]].key : throw new InvalidOperationException($"Id {id} is not in the heap");

    /// <summary>The id with the smallest key, left in the heap.</summary>
    public int Peek() => count > 0 ? heap[0].id : throw new InvalidOperationException("The heap is empty");

    /// <summary>Makes room for the ids up to <paramref name="capacity"/> − 1, keeping what the heap holds.</summary>
    public void Grow(int capacity)
    {
        if (capacity <= Capacity)
        {
            return;
        }
        var oldCapacity = Capacity;
        Array.Resize(ref heap, capacity);
        Array.Resize(ref slots, capacity);
        Array.Fill(slots, Absent, oldCapacity, capacity - oldCapacity);
    }

    public void Push(int id, TKey key)
    {
        if (Contains(id))
        {
            throw new InvalidOperationException($"Id {id} is already in the heap");
        }
        count++;
        SiftUp(count - 1, new Entry(key, id));
    }

    public void DecreaseKey(int id, TKey key)
    {
        if (!Contains(id))
        {
            throw new InvalidOperationException($"Id {id} is not in the heap");
        }
        if (key > heap[slots[id]].key)
        {
            throw new ArgumentException($"The new key of id {id} is larger than its old one", nameof(key));
        }
        SiftUp(slots[id], new Entry(key, id));
    }

    /// <summary>Gives a held id a new key, smaller or larger.</summary>
    public void ChangeKey(int id, TKey key)
    {
        if (!Contains(id))
        {
            throw new InvalidOperationException($"Id {id} is not in the heap");
        }
        var slot = slots[id];
        if (key <= heap[slot].key)
        {
            SiftUp(slot, new Entry(key, id));
        }
        else
        {
            FillHole(slot, new Entry(key, id));
        }
    }

    /// <summary>Takes out the id with the smallest key.</summary>
    public int Pop()
    {
        var top = Peek();
        Remove(top);
        return top;
    }

    /// <summary>Takes out a held id; an id not held is left as it is.</summary>
    public void Remove(int id)
    {
        if (!Contains(id))
        {
            return;
        }
        var slot = slots[id];
        slots[id] = Absent;
        count--;
        if (slot == count)
        {
            return;
        }
        FillHole(slot, heap[count]);
    }

    /// <summary>Costs the number of ids still held, not the capacity.</summary>
    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            slots[heap[i].id] = Absent;
        }
        count = 0;
    }

    /// <summary>Places the entry at the slot or above it, moving larger parents down.</summary>
    private void SiftUp(int slot, Entry entry)
    {
        while (slot > 0)
        {
            var parentSlot = (slot - 1) >> 1;
            var parent = heap[parentSlot];
            if (entry.key >= parent.key)
            {
                break;
            }
            heap[slot] = parent;
            slots[parent.id] = slot;
            slot = parentSlot;
        }
        heap[slot] = entry;
        slots[entry.id] = slot;
    }

    /// <summary>
    /// Fills an emptied slot: the hole walks down along the smaller children to a leaf, then the entry rises from
    /// there. An entry from the bottom, or one whose key grew, is rarely small, so this costs about one comparison
    /// a level, and that comparison picks a child without a jump the processor would mispredict half the time.
    /// </summary>
    private void FillHole(int hole, Entry entry)
    {
        int child;
        while ((child = 2 * hole + 1) < count)
        {
            if (child + 1 < count)
            {
                child += heap[child + 1].key < heap[child].key ? 1 : 0;
            }
            var smaller = heap[child];
            heap[hole] = smaller;
            slots[smaller.id] = hole;
            hole = child;
        }
        SiftUp(hole, entry);
    }

    private readonly record struct Entry(TKey key, int id);
}
