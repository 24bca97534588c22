using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Gathers the modifiers and handlers of a provider and folds values through them.</summary>
public static class Modifiers
{
    /// <summary>
    /// Depth-first over the provider's list: each element that is a T is yielded, then a nested provider
    /// is walked (each provider once). Every object is yielded once per walk, at its first place: a tile's
    /// trigger is also listed by the grass and the item on that cell, and must not hear one event three times.
    /// The result is a snapshot, so handlers may change what the walk went over.
    /// </summary>
    public static IReadOnlyList<T> Of<T>(IModifierProvider? root) where T : class
    {
        if (root == null)
        {
            return Array.Empty<T>();
        }
        var found = new List<T>();
        List<IModifierProvider>? walked = null;
        Collect(root, root, found, ref walked);
        return found;
    }

    /// <summary>Most walks meet no nested provider, so the list of walked ones is made only when one appears.</summary>
    private static void Collect<T>(IModifierProvider provider, IModifierProvider root, List<T> found, ref List<IModifierProvider>? walked) where T : class
    {
        var elements = provider.MyModifiers as IReadOnlyList<object?> ?? provider.MyModifiers.ToList();
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element == null)
            {
                continue;
            }
            if (element is T match && !ContainsReference(found, match))
            {
                found.Add(match);
            }
            if (element is IModifierProvider nested && !ReferenceEquals(nested, root) && (walked == null || !ContainsReference(walked, nested)))
            {
                (walked ??= new List<IModifierProvider>()).Add(nested);
                Collect(nested, root, found, ref walked);
            }
        }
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

    public static IReadOnlyList<IActionCostModifier> ActionCostModifiers(IModifierProvider? provider) => Of<IActionCostModifier>(provider);
    public static IReadOnlyList<IBaseActionModifier> BaseActionModifiers(IModifierProvider? provider) => Of<IBaseActionModifier>(provider);
    public static IReadOnlyList<IAttackDamageTakenModifier> AttackDamageTakenModifiers(IModifierProvider? provider) => Of<IAttackDamageTakenModifier>(provider);
    public static IReadOnlyList<IAnyDamageTakenModifier> AnyDamageTakenModifiers(IModifierProvider? provider) => Of<IAnyDamageTakenModifier>(provider);
    public static IReadOnlyList<IAttackDamageModifier> AttackDamageModifiers(IModifierProvider? provider) => Of<IAttackDamageModifier>(provider);
    public static IReadOnlyList<IStepModifier> StepModifiers(IModifierProvider? provider) => Of<IStepModifier>(provider);
    public static IReadOnlyList<IMaxHPModifier> MaxHPModifiers(IModifierProvider? provider) => Of<IMaxHPModifier>(provider);
}
