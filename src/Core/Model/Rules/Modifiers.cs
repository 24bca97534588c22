using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Gathers the modifiers and handlers of a provider and folds values through them.</summary>
public static class Modifiers
{
    /// <summary>The lists of one walk, which the walks of a turn reuse; one thread-local read lends both.</summary>
    [ThreadStatic] private static WalkLists? sharedLists;

    /// <summary>
    /// Depth-first over the provider's list: each element that is a T is yielded, then a nested provider
    /// is walked (each provider once). Every object is yielded once per walk, at its first place: a tile's
    /// trigger is also listed by the grass and the item on that cell, and must not hear one event three times.
    /// </summary>
    public static Found<T> Of<T>(IModifierProvider? root) where T : class
    {
        List<T>? found = null;
        Walk(root, ref found);
        return new Found<T>(found);
    }

    /// <summary>Whether the walk finds any T.</summary>
    public static bool Any<T>(IModifierProvider? root) where T : class
    {
        foreach (var _ in Of<T>(root))
        {
            return true;
        }
        return false;
    }

    /// <summary>The value folded through the provider's modifiers of one kind, in walk order.</summary>
    public static TValue Fold<TModifier, TValue>(IModifierProvider? root, TValue initial) where TModifier : class, IModifier<TValue>
    {
        List<TModifier>? found = null;
        Walk(root, ref found);
        if (found == null)
        {
            return initial;
        }
        try
        {
            return Process(found, initial);
        }
        finally
        {
            ListPool<TModifier>.Return(found);
        }
    }

    /// <summary>As <see cref="Of{T}"/>, appending to an empty list the caller keeps, for queries asked every frame.</summary>
    public static void Into<T>(IModifierProvider? root, List<T> found) where T : class
    {
        List<T>? into = found;
        Walk(root, ref into);
    }

    private static void Walk<T>(IModifierProvider? root, ref List<T>? found) where T : class
    {
        if (root == null)
        {
            return;
        }
        // A provider that walks again while it lists its own modifiers gets lists of its own.
        var lists = sharedLists ?? new WalkLists();
        sharedLists = null;
        try
        {
            Collect(root, root, lists.elements, ref found, lists.walked);
        }
        finally
        {
            lists.elements.Clear();
            lists.walked.Clear();
            sharedLists = lists;
        }
    }

    /// <summary>The providers' lists on the walk, stacked, and the nested providers it has been through.</summary>
    private sealed class WalkLists
    {
        public readonly List<object?> elements = new();
        public readonly List<IModifierProvider> walked = new();
    }

    /// <summary>
    /// Lists the provider's elements on top of the stack and walks them, then takes them off again. Most walks find
    /// nothing, so the found list is lent only when needed.
    /// </summary>
    private static void Collect<T>(IModifierProvider provider, IModifierProvider root, List<object?> elements, ref List<T>? found,
        List<IModifierProvider> walked) where T : class
    {
        var start = elements.Count;
        provider.ListModifiers(elements);
        var end = elements.Count;
        for (var i = start; i < end; i++)
        {
            var element = elements[i];
            if (element == null)
            {
                continue;
            }
            if (element is T match && (found == null || !ContainsReference(found, match)))
            {
                (found ??= ListPool<T>.Rent()).Add(match);
            }
            if (!ReferenceEquals(element, root) && element is IModifierProvider nested && !ContainsReference(walked, nested))
            {
                walked.Add(nested);
                Collect(nested, root, elements, ref found, walked);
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

    public static T Process<T>(IReadOnlyList<IModifier<T>> modifiers, T initial)
    {
        var value = initial;
        for (var i = 0; i < modifiers.Count; i++)
        {
            value = modifiers[i].Modify(value);
        }
        return value;
    }
}
