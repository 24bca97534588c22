/*
 * Splits its work over two modifiers: one sets the price of a move to 0, the other spends a stack
 * when a move is chosen.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Moves cost nothing; each move chosen spends a stack.</summary>
[Serializable]
[ObjectInfo("free-move", "", "")]
public sealed class FreeMoveStatus : StackingStatus, IActionCostModifier, IBaseActionModifier
{
    public FreeMoveStatus(int stacks) : base(stacks) { }

    public FreeMoveStatus() : this(1) { }

    public override string Info() => "Get another turn immediately after you move!";

    /// <summary>
    /// Asking for costs spends nothing, so it can be repeated without using up the status.
    /// </summary>
    public ActionCosts Modify(ActionCosts input)
    {
        input[ActionType.MOVE] = 0;
        return input;
    }

    public BaseAction Modify(BaseAction input)
    {
        // Counts the choice as it passes through and hands the action on unchanged; other types
        // leave the stacks alone.
        if (input.Type == ActionType.MOVE)
        {
            stacks -= 1;
        }
        return input;
    }
}
