/*
 * Halves the attack cost in one method and spends the stack in another, only after the attack has
 * been performed.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Attacks cost half; each attack made spends a stack.</summary>
[Serializable]
[ObjectInfo("pumped-up", "Yummy", "")]
public sealed class PumpedUpStatus : StackingStatus, IActionCostModifier, IActionPerformedHandler
{
    public PumpedUpStatus(int stacks) : base(stacks) { }

    public override string Info() => string.Format("Your next {0} attacks are twice as fast!", stacks);

    public ActionCosts Modify(ActionCosts input)
    {
        // Scales the current cost, so it combines with other modifiers: 1 becomes 0.5, and a
        // second halving makes 0.25.
        input[ActionType.ATTACK] *= 0.5f;
        return input;
    }

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        // The final action decides, so an attack that was turned into another type costs no stack.
        if (final.Type == ActionType.ATTACK)
        {
            stacks -= 1;
        }
    }
}
