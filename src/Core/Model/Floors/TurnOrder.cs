using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// A floor's steppables in a queue on time, then priority, then the later place in the floor's order, kept up to date
/// through the reports of what changed. The turn engine asks for the earliest before every step of every actor, and
/// a look at each steppable made a crowded floor's turn cost the square of its crowd.
/// </summary>
internal sealed class TurnOrder
{
    private readonly List<ISteppable> steppables;
    private readonly Dictionary<ISteppable, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly IndexedMinHeap<TurnKey> queue = new(0);
    private readonly Stack<int> freeSlots = new();
    private readonly List<int> changed = new();
    private Member[] members = [];
    private int slotsUsed;
    private long nextPlace;
    private int listedCount;
    // A NaN time or priority has no place in an order; while one is in play the floor's order is folded as it stands.
    private int unorderedCount;

    public TurnOrder(List<ISteppable> steppables)
    {
        this.steppables = steppables;
        ReadAll();
    }

    /// <summary>It was appended to the floor's steppables.</summary>
    public void Added(ISteppable steppable)
    {
        listedCount++;
        if (!slotOf.TryGetValue(steppable, out var slot))
        {
            slot = NewSlot();
            slotOf.Add(steppable, slot);
            members[slot] = new Member { steppable = steppable };
        }
        // Listed twice, it wins its ties from its later place.
        ref var member = ref members[slot];
        member.copies++;
        member.place = nextPlace++;
        MarkChanged(slot);
    }

    /// <summary>Its first place in the floor's steppables was taken out.</summary>
    public void Removed(ISteppable steppable)
    {
        if (!slotOf.TryGetValue(steppable, out var slot))
        {
            return;
        }
        listedCount--;
        ref var member = ref members[slot];
        if (--member.copies > 0)
        {
            return;
        }
        queue.Remove(slot);
        if (member.unordered)
        {
            unorderedCount--;
        }
        member = default;
        slotOf.Remove(steppable);
        freeSlots.Push(slot);
    }

    /// <summary>Its time or priority may have changed; it is read again when the next to act is asked for.</summary>
    public void Changed(ISteppable steppable)
    {
        if (slotOf.TryGetValue(steppable, out var slot))
        {
            MarkChanged(slot);
        }
    }

    public void Fold(ref EarliestSteppable earliest)
    {
        if (listedCount != steppables.Count)
        {
            // The list changed without a report; start again from it.
            ReadAll();
        }
        ReadChanged();
        if (unorderedCount > 0)
        {
            foreach (var steppable in steppables)
            {
                earliest.Consider(steppable, steppable.timeNextAction, steppable.turnPriority);
            }
        }
        else if (queue.Count > 0)
        {
            var first = queue.Peek();
            var key = queue.KeyOf(first);
            earliest.Consider(members[first].steppable!, key.time, key.priority);
        }
    }

    private void ReadAll()
    {
        Array.Clear(members);
        slotOf.Clear();
        queue.Clear();
        freeSlots.Clear();
        changed.Clear();
        (slotsUsed, nextPlace, listedCount, unorderedCount) = (0, 0, 0, 0);
        foreach (var steppable in steppables)
        {
            Added(steppable);
        }
    }

    private int NewSlot()
    {
        if (freeSlots.TryPop(out var slot))
        {
            return slot;
        }
        if (slotsUsed == members.Length)
        {
            var capacity = Math.Max(16, members.Length * 2);
            Array.Resize(ref members, capacity);
            queue.Grow(capacity);
        }
        return slotsUsed++;
    }

    private void MarkChanged(int slot)
    {
        ref var member = ref members[slot];
        if (!member.changed)
        {
            member.changed = true;
            changed.Add(slot);
        }
    }

    private void ReadChanged()
    {
        foreach (var slot in changed)
        {
            ref var member = ref members[slot];
            // A slot freed, or listed twice here, since it was marked.
            if (!member.changed)
            {
                continue;
            }
            member.changed = false;
            var key = new TurnKey(member.steppable!.timeNextAction, member.steppable.turnPriority, member.place);
            var unordered = float.IsNaN(key.time) || float.IsNaN(key.priority);
            unorderedCount += (unordered ? 1 : 0) - (member.unordered ? 1 : 0);
            member.unordered = unordered;
            if (unordered)
            {
                queue.Remove(slot);
            }
            else if (queue.Contains(slot))
            {
                queue.ChangeKey(slot, key);
            }
            else
            {
                queue.Push(slot, key);
            }
        }
        changed.Clear();
    }

    private struct Member
    {
        public ISteppable? steppable;
        public int copies;
        public long place;
        public bool changed;
        public bool unordered;
    }

    /// <summary>The earlier time first, then the lower priority, then the later place.</summary>
    private readonly record struct TurnKey(float time, float priority, long place) : IComparisonOperators<TurnKey, TurnKey, bool>
    {
        public static bool operator <(TurnKey a, TurnKey b) =>
            a.time != b.time ? a.time < b.time : a.priority != b.priority ? a.priority < b.priority : a.place > b.place;

        public static bool operator >(TurnKey a, TurnKey b) => b < a;

        public static bool operator <=(TurnKey a, TurnKey b) => !(b < a);

        public static bool operator >=(TurnKey a, TurnKey b) => !(a < b);
    }
}
