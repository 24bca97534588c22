using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules;

/// <summary>
/// The cost of one action type after a provider's cost modifiers. The views ask it every frame for each creature,
/// so it reuses its list and its copy of the table instead of making them on each question.
/// </summary>
public static class ActionCostLookup
{
    [ThreadStatic] private static List<IActionCostModifier>? sharedModifiers;
    [ThreadStatic] private static ActionCosts? sharedCopy;

    public static float CostOf(IModifierProvider provider, ActionCosts costs, ActionType type)
    {
        // A modifier that asks for a cost while this one is folded gets a list and a copy of its own.
        var modifiers = sharedModifiers ?? new List<IActionCostModifier>();
        sharedModifiers = null;
        try
        {
            Modifiers.Into(provider, modifiers);
            return modifiers.Count == 0 ? costs[type] : FoldedCost(modifiers, costs, type);
        }
        finally
        {
            modifiers.Clear();
            sharedModifiers = modifiers;
        }
    }

    /// <summary>The modifiers change a copy, never the kind's own table.</summary>
    private static float FoldedCost(List<IActionCostModifier> modifiers, ActionCosts costs, ActionType type)
    {
        var copy = sharedCopy ?? new ActionCosts();
        sharedCopy = null;
        try
        {
            copy.Clear();
            foreach (var (each, cost) in costs)
            {
                copy[each] = cost;
            }
            return Modifiers.Process(modifiers, copy)[type];
        }
        finally
        {
            sharedCopy = copy;
        }
    }
}
