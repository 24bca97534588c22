using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// A floor's steppables in a queue on time, then priority, then the later place in the floor's order, kept up to date
/// through the reports of what changed; its plants also in a queue of their own, for the home floor's plants that
/// grow while the player is away. The turn engine asks for the earliest before every step of every actor, and a look
/// at each steppable made a crowded floor's turn cost the square of its crowd.
/// </summary>
internal sealed class TurnOrder
{
    private readonly List<ISteppable> steppables;
    private readonly Dictionary<ISteppable, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly TurnQueue all = new();
    private readonly TurnQueue plants = new();
    private readonly Stack<int> freeSlots = new();
    private readonly List<int> changed = new();
    private Member[] members = [];
    private int slotsUsed;
    private long nextPlace;
    private int listedCount;
    // The one to act next and the one last marked: an actor's step reports itself several times (its tasks, then its
    // time), and those reports find its slot here rather than in the dictionary.
    private ISteppable? recent;
    private int recentSlot;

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
            members[slot] = new Member { steppable = steppable, isPlant = steppable is Plant };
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
        all.Remove(slot, member.unordered);
        if (member.isPlant)
        {
            plants.Remove(slot, member.unordered);
        }
        member = default;
        slotOf.Remove(steppable);
        freeSlots.Push(slot);
    }

    /// <summary>Its time or priority may have changed; it is read again when the next to act is asked for.</summary>
    public void Changed(ISteppable steppable)
    {
        if (ReferenceEquals(steppable, recent) && ReferenceEquals(members[recentSlot].steppable, steppable))
        {
            MarkChanged(recentSlot);
        }
        else if (slotOf.TryGetValue(steppable, out var slot))
        {
            MarkChanged(slot);
        }
    }

    /// <summary>Folds the floor's steppables, in the floor's order, into the earliest found so far.</summary>
    public void Fold(ref EarliestSteppable earliest) => Fold(ref earliest, all, onlyPlants: false);

    /// <summary>As <see cref="Fold"/>, over the floor's plants only.</summary>
    public void FoldPlants(ref EarliestSteppable earliest) => Fold(ref earliest, plants, onlyPlants: true);

    private void Fold(ref EarliestSteppable earliest, TurnQueue queue, bool onlyPlants)
    {
        if (listedCount != steppables.Count)
        {
            // The list changed without a report; start again from it.
            ReadAll();
        }
        ReadChanged();
        if (queue.unordered > 0)
        {
            // A NaN time or priority has no place in an order; the floor's order is folded as it stands.
            foreach (var steppable in steppables)
            {
                if (!onlyPlants || steppable is Plant)
                {
                    earliest.Consider(steppable, steppable.timeNextAction, steppable.turnPriority);
                }
            }
        }
        else if (queue.TryPeek(out var first, out var key))
        {
            (recent, recentSlot) = (members[first].steppable, first);
            earliest.Consider(recent!, key.time, key.priority);
        }
    }

    private void ReadAll()
    {
        Array.Clear(members);
        slotOf.Clear();
        all.Clear();
        plants.Clear();
        freeSlots.Clear();
        changed.Clear();
        (slotsUsed, nextPlace, listedCount) = (0, 0, 0);
        (recent, recentSlot) = (null, 0);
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
            all.Grow(capacity);
            plants.Grow(capacity);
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
        (recent, recentSlot) = (member.steppable, slot);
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
            var (time, priority) = (member.steppable!.timeNextAction, member.steppable.turnPriority);
            var unordered = float.IsNaN(time) || float.IsNaN(priority);
            var key = new TurnKey(time, priority, member.place);
            all.Update(slot, key, member.unordered, unordered);
            if (member.isPlant)
            {
                plants.Update(slot, key, member.unordered, unordered);
            }
            member.unordered = unordered;
        }
        changed.Clear();
    }

    private struct Member
    {
        public ISteppable? steppable;
        public bool isPlant;
        public int copies;
        public long place;
        public bool changed;
        public bool unordered;
    }
}
