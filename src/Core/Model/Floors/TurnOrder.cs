using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The time and priority of each of a floor's steppables, in the floor's order, read again only for those that
/// changed. The turn engine looks for the earliest before every step of every actor; asking each steppable anew
/// made a crowded floor's turn cost the square of its crowd.
/// </summary>
internal sealed class TurnOrder
{
    private readonly List<ISteppable> steppables;
    private readonly Dictionary<ISteppable, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<ISteppable> changed = new();
    private float[] times = [];
    private float[] priorities = [];
    private bool stale = true;
    // A steppable put twice has two places, so each read refreshes them all.
    private bool listedTwice;

    public TurnOrder(List<ISteppable> steppables)
    {
        this.steppables = steppables;
    }

    public void MembersChanged() => stale = true;

    /// <summary>Its time or priority may have changed; a floor not looked at for long just reads everything again.</summary>
    public void Changed(ISteppable steppable)
    {
        if (stale)
        {
            return;
        }
        changed.Add(steppable);
        if (changed.Count > steppables.Count)
        {
            stale = true;
        }
    }

    public void Fold(ref EarliestSteppable earliest)
    {
        Refresh();
        for (var i = 0; i < steppables.Count; i++)
        {
            earliest.Consider(steppables[i], times[i], priorities[i]);
        }
    }

    private void Refresh()
    {
        if (stale || listedTwice)
        {
            ReadAll();
        }
        else
        {
            foreach (var steppable in changed)
            {
                if (indexOf.TryGetValue(steppable, out var index))
                {
                    Read(index);
                }
            }
        }
        changed.Clear();
    }

    private void ReadAll()
    {
        if (times.Length < steppables.Count)
        {
            times = new float[steppables.Count * 2];
            priorities = new float[steppables.Count * 2];
        }
        indexOf.Clear();
        listedTwice = false;
        for (var i = 0; i < steppables.Count; i++)
        {
            listedTwice |= !indexOf.TryAdd(steppables[i], i);
            Read(i);
        }
        stale = false;
    }

    private void Read(int index)
    {
        var steppable = steppables[index];
        times[index] = steppable.timeNextAction;
        priorities[index] = steppable.turnPriority;
    }
}
