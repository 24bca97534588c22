/*
 * Makes moves free while the floor has enemies, and breaks on harm in either direction. Pricing
 * and spending share the enemiesLeft test, so on a cleared floor moves keep their usual cost and
 * no stack is lost.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Free moves while enemies are left on the floor, a stack each; any hurt taken or blow dealt breaks it.</summary>
[Serializable]
[ObjectInfo("zen", "", "")]
public sealed class ZenStatus : StackingStatus, IActionCostModifier, IActionPerformedHandler, ITakeAnyDamageHandler, IDealAttackDamageHandler
{
    public ZenStatus(int stacks) : base(stacks) { }

    public override StackingMode stackingMode => StackingMode.Max;

    public override string Info() =>
        string.Format("Your next {0} moves on a non-cleared Floor are Free Moves. Removed once you take or deal damage.", stacks);

    /// <summary>
    /// Worked out anew at each read; a bearer without a floor counts as having no enemies left.
    /// </summary>
    private bool enemiesLeft => actor?.floor is { } floor && floor.EnemiesLeft() > 0;

    public ActionCosts Modify(ActionCosts input)
    {
        if (enemiesLeft)
        {
            input[ActionType.MOVE] = 0;
        }
        return input;
    }

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        // Needs both a final action of type MOVE and enemies left at this moment, after the action
        // is done.
        if (final.Type == ActionType.MOVE && enemiesLeft)
        {
            stacks -= 1;
        }
    }

    public void HandleTakeAnyDamage(int damage)
    {
        // A hit reduced to 0 does not break it.
        if (damage > 0)
        {
            Remove();
        }
    }

    /// <summary>
    /// The amount is not looked at, unlike for damage taken: a blow that deals 0 ends it too.
    /// </summary>
    public void HandleDealAttackDamage(int damage, Body target) => Remove();
}
