using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Rules;

/// <summary>
/// The cost of one action type after a provider's cost modifiers. The views ask it every frame for each creature,
/// so the copy of the table the modifiers change is lent from a pool instead of made on each question.
/// </summary>
public static class ActionCostLookup
{
    public static float CostOf(Entity provider, ActionCosts costs, ActionType type)
    {
        ActionCosts? copy = null;
        var folded = costs;
        try
        {
            foreach (var modifier in Modifiers.Of<IActionCostModifier>(provider))
            {
                // The modifiers change a copy, never the kind's own table.
                if (copy == null)
                {
                    copy = CopyOf(costs);
                    folded = copy;
                }
                folded = modifier.Modify(folded);
            }
            return folded[type];
        }
        finally
        {
            if (copy != null)
            {
                Pool<ActionCosts>.Return(copy);
            }
        }
    }

    private static ActionCosts CopyOf(ActionCosts costs)
    {
        var copy = Pool<ActionCosts>.Rent();
        copy.Clear();
        foreach (var (each, cost) in costs)
        {
            copy[each] = cost;
        }
        return copy;
    }
}
