using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Moves cost half, for a number of turns. Its display record is kept in the preset table.</summary>
[Serializable]
public sealed class StatusWild : StackingStatus, IActionCostModifier
{
    public StatusWild(int stacks) : base(stacks) { }

    public StatusWild() : this(25) { }

    public override string Info() => "Move twice as fast.";

    public override void Step() => stacks -= 1;

    public ActionCosts Modify(ActionCosts input)
    {
        input[ActionType.MOVE] *= 0.5f;
        return input;
    }
}
