using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Gathers the modifiers and handlers of a provider and folds values through them.</summary>
public static class Modifiers
{
    /// <summary>
    /// Depth-first over the provider's list: each element that is a T is yielded, then a nested provider
    /// is walked (each provider once). The result is a snapshot, so handlers may change what they walk. Every object is yielded once per walk, at its first place: a tile's trigger is also listed
    /// by the grass and the item on that cell, and must not hear one event three times.
    /// </summary>
    public static IEnumerable<T> Of<T>(IModifierProvider? root) where T : class
    {
        if (root == null)
        {
            return Array.Empty<T>();
        }
        var found = new List<T>();
        Collect(root, found, new List<IModifierProvider> { root });
        return found;
    }

    private static void Collect<T>(IModifierProvider provider, List<T> found, List<IModifierProvider> walked) where T : class
    {
        foreach (var element in provider.MyModifiers)
        {
            if (element == null)
            {
                continue;
            }
            if (element is T match && !found.Any(known => ReferenceEquals(known, match)))
            {
                found.Add(match);
            }
            if (element is IModifierProvider nested && !walked.Any(known => ReferenceEquals(known, nested)))
            {
                walked.Add(nested);
                Collect(nested, found, walked);
            }
        }
    }

    public static T Process<T>(IEnumerable<IModifier<T>> modifiers, T initial)
    {
        var value = initial;
        foreach (var modifier in modifiers)
        {
            value = modifier.Modify(value);
        }
        return value;
    }

    public static IEnumerable<IActionCostModifier> ActionCostModifiers(IModifierProvider? provider) => Of<IActionCostModifier>(provider);
    public static IEnumerable<IBaseActionModifier> BaseActionModifiers(IModifierProvider? provider) => Of<IBaseActionModifier>(provider);
    public static IEnumerable<IAttackDamageTakenModifier> AttackDamageTakenModifiers(IModifierProvider? provider) => Of<IAttackDamageTakenModifier>(provider);
    public static IEnumerable<IAnyDamageTakenModifier> AnyDamageTakenModifiers(IModifierProvider? provider) => Of<IAnyDamageTakenModifier>(provider);
    public static IEnumerable<IAttackDamageModifier> AttackDamageModifiers(IModifierProvider? provider) => Of<IAttackDamageModifier>(provider);
    public static IEnumerable<IStepModifier> StepModifiers(IModifierProvider? provider) => Of<IStepModifier>(provider);
    public static IEnumerable<IMaxHPModifier> MaxHPModifiers(IModifierProvider? provider) => Of<IMaxHPModifier>(provider);
}
