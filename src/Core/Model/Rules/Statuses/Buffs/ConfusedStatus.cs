using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Every chosen action spends a stack, and a move or attack becomes a stumble in a random direction.</summary>
[Serializable]
[ObjectInfo("confused", "", "")]
public sealed class ConfusedStatus : StackingStatus, IBaseActionModifier
{
    public ConfusedStatus(int stacks) : base(stacks) { }

    public override StackingMode stackingMode => StackingMode.Max;

    public override string Info() => string.Format("Your next {0} turns must be spent moving in a random direction.", stacks);

    public BaseAction Modify(BaseAction input)
    {
        stacks -= 1;
        return input.Type is ActionType.MOVE or ActionType.ATTACK ? MoveRandomlyTask.GetRandomMove(input.actor) : input;
    }
}
