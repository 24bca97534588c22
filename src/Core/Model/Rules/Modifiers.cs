using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Gathers the modifiers and handlers of a provider and folds values through them.</summary>
public static class Modifiers
{
    /// <summary>
    /// Depth-first over the provider's list: each element that is a T is yielded, then a nested provider
    /// is walked (each provider once). Every object is yielded once per walk, at its first place.
    /// </summary>
    public static Found<T> Of<T>(IModifierProvider? root) where T : class => root == null ? default : Lent(Find<T>(root));

    // The overloads for an entity go straight to its kept walk: testing what a provider is costs more than the
    // kept answer on the hot paths of every step, where the caller already knows.
    internal static Found<T> Of<T>(Entity? root) where T : class => root == null ? default : Lent(Find<T>(root));

    /// <summary>Whether the walk finds any T.</summary>
    public static bool Any<T>(IModifierProvider? root) where T : class => root != null && Find<T>(root).Count > 0;

    /// <summary>The value folded through the provider's modifiers of one kind, in walk order.</summary>
    public static TValue Fold<TModifier, TValue>(IModifierProvider? root, TValue initial) where TModifier : class, IModifier<TValue> =>
        root == null ? initial : Folded(Find<TModifier>(root), initial);

    internal static TValue Fold<TModifier, TValue>(Entity? root, TValue initial) where TModifier : class, IModifier<TValue> =>
        root == null ? initial : Folded(Find<TModifier>(root), initial);

    private static TValue Folded<TModifier, TValue>(WalkAnswer<TModifier> found, TValue initial) where TModifier : class, IModifier<TValue>
    {
        // Most folds meet no modifier or one, and those need no copy of the kept list; more are copied first,
        // because a modifier may change what the provider lists.
        if (found.Count <= 1)
        {
            return found.Count == 0 ? initial : found.first.Modify(initial);
        }
        var many = CopyOf(found);
        try
        {
            return Process(many.items, initial);
        }
        finally
        {
            ListPool<TModifier>.Return(many);
        }
    }

    /// <summary>
    /// A living entity keeps its walk, unless it is a tile; any other provider is walked anew, as is the dead, asked
    /// their last as they leave: a new floor puts thousands of tiles over others, and keeping a walk for each costs
    /// more than walking.
    /// </summary>
    private static WalkAnswer<T> Find<T>(IModifierProvider root) where T : class =>
        root is Entity entity ? Find<T>(entity) : ModifierCache.WalkOnce<T>(root);

    private static WalkAnswer<T> Find<T>(Entity root) where T : class =>
        !root.IsDead && root.KeptWalk() is { } walk && walk.TryFind<T>(out var kept) ? kept : ModifierCache.WalkOnce<T>(root);

    /// <summary>Most walks find nothing, so the found list is lent only when needed.</summary>
    private static Found<T> Lent<T>(WalkAnswer<T> found) where T : class =>
        found.Count > 0 ? new Found<T>(CopyOf(found).AsWalkable()) : default;

    private static LentList<T> CopyOf<T>(WalkAnswer<T> found) where T : class
    {
        var lent = ListPool<T>.Rent();
        found.CopyTo(lent.items);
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
