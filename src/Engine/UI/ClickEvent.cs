/*
 * Keeps click listeners in a list that Invoke runs one by one, logging an exception from a
 * listener so that the rest still run.
 */
using Cavebloom.Engine.Objects;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.UI;

/// <summary>The reactions of a click, called in the order they were added.</summary>
public sealed class ClickEvent : ICopyWithRemap
{
    private readonly List<Action> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // The loop runs over a copy, so a listener may add or remove listeners; the change counts
        // from the next Invoke.
        foreach (var listener in _listeners.ToList())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    object ICopyWithRemap.CopyWith(Func<object?, object?> remap)
    {
        var copy = new ClickEvent();
        foreach (var listener in _listeners)
        {
            // Order is kept, and the copy gets its own list.
            copy._listeners.Add((Action)remap(listener)!);
        }
        return copy;
    }
}
