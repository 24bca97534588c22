using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Gathers the modifiers and handlers of a provider and folds values through them.</summary>
public static class Modifiers
{
    /// <summary>
    /// Depth-first over the provider's list: each element that is a T is yielded, then a nested provider
    /// is walked (without yielding itself a second time). The root is never walked twice.
    /// </summary>
    public static IEnumerable<T> Of<T>(IModifierProvider? root) where T : class
    {
        if (root == null)
        {
            yield break;
        }
        foreach (var element in root.MyModifiers)
        {
            if (element == null)
            {
                continue;
            }
            if (element is T match)
            {
                yield return match;
            }
            if (element is IModifierProvider nested && !ReferenceEquals(nested, root))
            {
                foreach (var inner in Of<T>(nested))
                {
                    if (!Equals(inner, element))
                    {
                        yield return inner;
                    }
                }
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
