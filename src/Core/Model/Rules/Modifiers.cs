using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Gathers the modifiers and handlers of a provider and folds values through them.</summary>
public static class Modifiers
{
    /// <summary>
    /// Depth-first over the provider's list: each element that is a T is yielded, then a nested provider
    /// is walked (each provider once). Every object is yielded once per walk, at its first place: a tile's
    /// trigger is also listed by the grass and the item on that cell, and must not hear one event three times.
    /// </summary>
    public static Found<T> Of<T>(IModifierProvider? root) where T : class => new(Walk<T>(root)?.AsWalkable() ?? default);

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
        var found = Walk<TModifier>(root);
        if (found == null)
        {
            return initial;
        }
        try
        {
            return Process(found.items, initial);
        }
        finally
        {
            ListPool<TModifier>.Return(found);
        }
    }

    /// <summary>Most walks find nothing, so the found list is lent only when needed.</summary>
    private static LentList<T>? Walk<T>(IModifierProvider? root) where T : class
    {
        if (root == null)
        {
            return null;
        }
        var scratch = Pool<Scratch>.Rent();
        LentList<T>? found = null;
        try
        {
            Collect(root, root, scratch.elements, ref found, scratch.walked);
            return found;
        }
        finally
        {
            scratch.elements.Clear();
            scratch.walked.Clear();
            Pool<Scratch>.Return(scratch);
        }
    }

    /// <summary>One walk's working lists, lent together: every turn walks many times.</summary>
    private sealed class Scratch
    {
        /// <summary>The lists of the providers on the walk, stacked.</summary>
        public readonly List<object?> elements = new();

        /// <summary>The nested providers the walk has been through.</summary>
        public readonly List<IModifierProvider> walked = new();
    }

    /// <summary>Lists the provider's elements on top of the stack and walks them, then takes them off again.</summary>
    private static void Collect<T>(IModifierProvider provider, IModifierProvider root, List<object?> elements, ref LentList<T>? found,
        List<IModifierProvider> walked) where T : class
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
            if (element is T match && (found == null || !ContainsReference(found.items, match)))
            {
                (found ??= ListPool<T>.Rent()).items.Add(match);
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
