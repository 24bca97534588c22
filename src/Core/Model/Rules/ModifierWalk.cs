namespace Cavebloom.Core.Model.Rules;

/// <summary>
/// The working lists of one walk over a provider's modifiers. Every actor's step walks several times, so each thread
/// keeps one walk that it lends to itself. Asking a provider for its list does not walk again, so one is enough; a walk
/// begun while the thread's own is out (a provider that walks while it lists) gets a fresh one.
/// </summary>
internal sealed class ModifierWalk
{
    [ThreadStatic] private static ModifierWalk? _own;

    /// <summary>Out between <see cref="Over{T}"/> and <see cref="Return"/>.</summary>
    private bool busy;

    /// <summary>The lists of the providers on the walk, stacked.</summary>
    private readonly List<object?> elements = new();

    /// <summary>The nested providers the walk has been through.</summary>
    private readonly List<IModifierProvider> walked = new();

    /// <summary>What the walk found, in walk order, each object once.</summary>
    public readonly List<object> found = new();

    /// <summary>The thread's walk with the provider's objects of kind T found; give it back with <see cref="Return"/>.</summary>
    public static ModifierWalk Over<T>(IModifierProvider root) where T : class
    {
        var walk = _own ??= new ModifierWalk();
        if (walk.busy)
        {
            walk = new ModifierWalk();
        }
        walk.busy = true;
        try
        {
            walk.Collect<T>(root, root);
        }
        catch
        {
            // A provider that threw leaves its elements behind.
            walk.elements.Clear();
            walk.Return();
            throw;
        }
        return walk;
    }

    public void Return()
    {
        found.Clear();
        walked.Clear();
        busy = false;
    }

    /// <summary>Lists the provider's elements on top of the stack and walks them, then takes them off again.</summary>
    private void Collect<T>(IModifierProvider provider, IModifierProvider root) where T : class
    {
        var start = elements.Count;
        provider.MyModifiers(elements);
        var end = elements.Count;
        for (var i = start; i < end; i++)
        {
            var element = elements[i];
            if (element == null)
            {
                continue;
            }
            if (element is T && !ContainsReference(found, element))
            {
                found.Add(element);
            }
            if (!ReferenceEquals(element, root) && element is IModifierProvider nested && !ContainsReference(walked, nested))
            {
                walked.Add(nested);
                Collect<T>(nested, root);
            }
        }
        elements.RemoveRange(start, elements.Count - start);
    }

    private static bool ContainsReference<TItem>(List<TItem> list, TItem candidate) where TItem : class
    {
        foreach (var known in list)
        {
            if (ReferenceEquals(known, candidate))
            {
                return true;
            }
        }
        return false;
    }
}
