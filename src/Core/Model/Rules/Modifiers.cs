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
    public static Found<T> Of<T>(IModifierProvider? root) where T : class => new(Lend<T>(root)?.AsWalkable() ?? default);

    /// <summary>Whether the walk finds any T.</summary>
    public static bool Any<T>(IModifierProvider? root) where T : class
    {
        if (root == null)
        {
            return false;
        }
        var walk = ModifierWalk.Over<T>(root);
        var any = walk.found.Count > 0;
        walk.Return();
        return any;
    }

    /// <summary>The value folded through the provider's modifiers of one kind, in walk order.</summary>
    public static TValue Fold<TModifier, TValue>(IModifierProvider? root, TValue initial) where TModifier : class, IModifier<TValue>
    {
        if (root == null)
        {
            return initial;
        }
        // Most folds meet no modifier or one, and those need no list of their own: the walk's goes back first,
        // because a modifier may walk again.
        var walk = ModifierWalk.Over<TModifier>(root);
        var count = walk.found.Count;
        var only = count == 1 ? (TModifier)walk.found[0] : null;
        var many = count > 1 ? CopyOf<TModifier>(walk.found) : null;
        walk.Return();
        if (many == null)
        {
            return only == null ? initial : only.Modify(initial);
        }
        try
        {
            return Process(many.items, initial);
        }
        finally
        {
            ListPool<TModifier>.Return(many);
        }
    }

    /// <summary>Most walks find nothing, so the found list is lent only when needed.</summary>
    private static LentList<T>? Lend<T>(IModifierProvider? root) where T : class
    {
        if (root == null)
        {
            return null;
        }
        var walk = ModifierWalk.Over<T>(root);
        var found = walk.found.Count > 0 ? CopyOf<T>(walk.found) : null;
        walk.Return();
        return found;
    }

    private static LentList<T> CopyOf<T>(List<object> found) where T : class
    {
        var lent = ListPool<T>.Rent();
        foreach (var each in found)
        {
            lent.items.Add((T)each);
        }
        return lent;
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
