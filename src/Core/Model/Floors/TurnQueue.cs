using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The members of one queue that have an order, by slot, and how many of them have none. On a crowded floor most
/// steps put the one that acted behind all that share its new time, moss after moss: such a key goes to the end of
/// one of a few sorted runs at no cost, and only a key that fits behind none of them goes to a heap. A run of its
/// own keeps the members parked far ahead out of the way of the others. The first is the smallest of the runs'
/// firsts and the heap's; keys are never equal, as each member's place is its own.
/// </summary>
internal sealed class TurnQueue
{
    private const int Absent = -1;
    private const int RunCount = 4;

    private readonly IndexedMinHeap<TurnKey> heap = new(0);
    private readonly SortedRun[] runs = new SortedRun[RunCount];
    private int[] runOf = [];

    public int unordered;

    public TurnQueue()
    {
        for (var i = 0; i < RunCount; i++)
        {
            runs[i] = new SortedRun();
        }
    }

    public void Grow(int capacity)
    {
        heap.Grow(capacity);
        var oldCapacity = runOf.Length;
        if (capacity <= oldCapacity)
        {
            return;
        }
        Array.Resize(ref runOf, capacity);
        Array.Fill(runOf, Absent, oldCapacity, capacity - oldCapacity);
        foreach (var run in runs)
        {
            run.Grow(capacity);
        }
    }

    public void Update(int slot, TurnKey key, bool wasUnordered, bool isUnordered)
    {
        unordered += (isUnordered ? 1 : 0) - (wasUnordered ? 1 : 0);
        Take(slot);
        if (!isUnordered)
        {
            Put(slot, key);
        }
    }

    public void Remove(int slot, bool wasUnordered)
    {
        Take(slot);
        if (wasUnordered)
        {
            unordered--;
        }
    }

    /// <summary>The member with the smallest key; false when no member has an order.</summary>
    public bool TryPeek(out int slot, out TurnKey key)
    {
        var found = heap.Count > 0;
        slot = found ? heap.Peek() : Absent;
        key = found ? heap.KeyOf(slot) : default;
        foreach (var run in runs)
        {
            if (run.count > 0 && (!found || run.firstKey < key))
            {
                (slot, key, found) = (run.firstSlot, run.firstKey, true);
            }
        }
        return found;
    }

    public void Clear()
    {
        heap.Clear();
        foreach (var run in runs)
        {
            run.Clear(runOf);
        }
        unordered = 0;
    }

    /// <summary>Behind the run whose last key is the largest below this one, or in the heap when none is.</summary>
    private void Put(int slot, TurnKey key)
    {
        var (best, empty) = (Absent, Absent);
        for (var i = 0; i < RunCount; i++)
        {
            var run = runs[i];
            if (run.count == 0)
            {
                empty = empty == Absent ? i : empty;
            }
            else if (run.lastKey < key && (best == Absent || runs[best].lastKey < run.lastKey))
            {
                best = i;
            }
        }
        best = best == Absent ? empty : best;
        if (best == Absent)
        {
            heap.Push(slot, key);
            return;
        }
        runOf[slot] = best;
        runs[best].Append(slot, key);
    }

    /// <summary>Takes the member out of whichever holds it; a member held by none is left as it is.</summary>
    private void Take(int slot)
    {
        var run = runOf[slot];
        if (run == Absent)
        {
            heap.Remove(slot);
            return;
        }
        runOf[slot] = Absent;
        runs[run].Take(slot);
    }

    /// <summary>
    /// Keys in ascending order from head to tail. A member taken out of the middle leaves its entry's slot Absent;
    /// the entries at the head and at the tail are always held.
    /// </summary>
    private sealed class SortedRun
    {
        private const int LeastLength = 16;

        private Entry[] entries = new Entry[LeastLength];
        private int[] placeOf = [];
        private int head;
        private int tail;

        public int count { get; private set; }

        public TurnKey firstKey => entries[head].key;

        public int firstSlot => entries[head].slot;

        public TurnKey lastKey => entries[tail - 1].key;

        public void Grow(int capacity) => Array.Resize(ref placeOf, capacity);

        public void Append(int slot, TurnKey key)
        {
            if (tail == entries.Length)
            {
                MakeRoom();
            }
            entries[tail] = new Entry(key, slot);
            placeOf[slot] = tail++;
            count++;
        }

        public void Take(int slot)
        {
            entries[placeOf[slot]] = new Entry(default, Absent);
            if (--count == 0)
            {
                (head, tail) = (0, 0);
                return;
            }
            while (entries[head].slot == Absent)
            {
                head++;
            }
            while (entries[tail - 1].slot == Absent)
            {
                tail--;
            }
        }

        public void Clear(int[] runOf)
        {
            for (var at = head; at < tail; at++)
            {
                if (entries[at].slot != Absent)
                {
                    runOf[entries[at].slot] = Absent;
                }
            }
            (head, tail, count) = (0, 0, 0);
        }

        /// <summary>Moves the held entries to the front, and doubles the run when they would fill more than half of it.</summary>
        private void MakeRoom()
        {
            var kept = count * 2 > entries.Length ? new Entry[entries.Length * 2] : entries;
            var at = 0;
            for (var from = head; from < tail; from++)
            {
                var entry = entries[from];
                if (entry.slot != Absent)
                {
                    kept[at] = entry;
                    placeOf[entry.slot] = at++;
                }
            }
            entries = kept;
            (head, tail) = (0, at);
        }

        private readonly record struct Entry(TurnKey key, int slot);
    }
}
