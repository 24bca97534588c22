using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Debuffs;

/// <summary>
/// The bearer's next move takes twice as long. It leaves at the drain after that move, so the move still pays
/// the doubled cost; a second one lies beside the first and doubles again. Its display record is kept in the preset table.
/// </summary>
[Serializable]
public sealed class SlimedStatus : Status, IActionCostModifier, IBaseActionModifier
{
    public override bool isDebuff => true;

    public override string Info() => "Your next move is 2x slower!";

    public override bool Consume(Status other) => false;

    public ActionCosts Modify(ActionCosts input)
    {
        input[ActionType.MOVE] *= 2;
        return input;
    }

    public BaseAction Modify(BaseAction input)
    {
        if (input.Type == ActionType.MOVE)
        {
            Remove();
        }
        return input;
    }
}
