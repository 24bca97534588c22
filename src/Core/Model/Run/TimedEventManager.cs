using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Run;

/// <summary>The run's timed events, earliest first, equal times in the order they were added.</summary>
[Serializable]
public sealed class TimedEventManager
{
    [NonSerialized] private StablePriorityQueue<TimedEvent> timedEvents = new();

    public int Count => timedEvents.Count;

    public void Register(TimedEvent evt) => timedEvents.Enqueue(evt, evt.time);

    public void Unregister(TimedEvent evt)
    {
        timedEvents.Remove(evt);
        evt.UnregisterFromOwner();
    }

    public TimedEvent? Next() => timedEvents.Peek();

    /// <summary>The save form: the events in firing order, so equal times keep their order through a reload.</summary>
    public List<TimedEvent> ToList() => timedEvents.ToOrderedList();

    public void Restore(IEnumerable<TimedEvent> events)
    {
        timedEvents = new StablePriorityQueue<TimedEvent>();
        foreach (var evt in events)
        {
            Register(evt);
        }
    }

    /// <summary>Runs the events that have come due; those whose owner is off the current floor are dropped unrun.</summary>
    public void FireDue(GameModel model)
    {
        while (Next() is { } evt && evt.time <= model.time)
        {
            if (evt.owner.floor == model.currentFloor)
            {
                evt.action();
                Unregister(evt);
                model.DrainEventQueue();
            }
            else
            {
                Unregister(evt);
            }
        }
    }
}
