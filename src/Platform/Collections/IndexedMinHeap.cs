namespace Cavebloom.Platform.Collections;

/// <summary>
/// A binary min-heap over the ids 0 to capacity − 1, each held at most once, whose keys can be lowered in place.
/// Keys are plain numbers, so a caller that needs a tie-break packs it into the key's low bits; the heap gives no
/// order among equal keys.
/// </summary>
public sealed class IndexedMinHeap
{
    private const int Absent = -1;

    private readonly Entry[] heap;
    private readonly int[] slots;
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

    public long KeyOf(int id) =>
        Contains(id) ? heap[slots[id]].key : throw new InvalidOperationException($"Id {id} is not in the heap");

    public void Push(int id, long key)
    {
        if (Contains(id))
        {
            throw new InvalidOperationException($"Id {id} is already in the heap");
        }
        count++;
        SiftUp(count - 1, new Entry(key, id));
    }

    public void DecreaseKey(int id, long key)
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

    /// <summary>Takes out the id with the smallest key.</summary>
    public int Pop()
    {
        if (count == 0)
        {
            throw new InvalidOperationException("The heap is empty");
        }
        var top = heap[0].id;
        slots[top] = Absent;
        count--;
        if (count > 0)
        {
            FillRoot(heap[count]);
        }
        return top;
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
    /// Fills the emptied root: the hole walks down along the smaller children to a leaf, then the entry rises from
    /// there. The entry came from the bottom and is rarely small, so this costs about one comparison a level, and
    /// that comparison picks a child without a jump the processor would mispredict half the time.
    /// </summary>
    private void FillRoot(Entry entry)
    {
        var hole = 0;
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

    private readonly record struct Entry(long key, int id);
}
