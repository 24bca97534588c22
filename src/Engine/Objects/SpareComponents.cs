namespace Cavebloom.Engine.Objects;

/// <summary>A world's ended components kept for reuse, by kind; they stay ended until one is taken.</summary>
internal sealed class SpareComponents
{
    private readonly Dictionary<Type, Stack<Component>> _byKind = new();

    public void Keep(Component ended)
    {
        // Kept, it must not hold its last object, which may hold a whole floor's views that are gone.
        ended.gameObject = null!;
        if (!_byKind.TryGetValue(ended.GetType(), out var spares))
        {
            _byKind[ended.GetType()] = spares = new Stack<Component>();
        }
        spares.Push(ended);
    }

    /// <summary>A kept component of the kind, set back as new, or null when none is kept.</summary>
    public T? TryTake<T>() where T : Component
    {
        if (!_byKind.TryGetValue(typeof(T), out var spares) || !spares.TryPop(out var spare))
        {
            return null;
        }
        spare.ResetAsNew();
        ((IReusedComponent)spare).ResetFields();
        return (T)spare;
    }
}
