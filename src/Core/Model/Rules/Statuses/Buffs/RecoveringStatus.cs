using Cavebloom.Core.Common;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Heals its stacks when its countdown of the bearer's actions runs out; each one runs on its own.</summary>
[Serializable]
[ObjectInfo("recovering", "", "")]
public sealed class RecoveringStatus : StackingStatus
{
    public int turnsLeft = 50;

    public RecoveringStatus(int stacks) : base(stacks) { }

    public override StackingMode stackingMode => StackingMode.Independent;

    public override void End() => actor!.Heal(stacks);

    public override string Info() => string.Format("In {0} turns, heal {1} HP.", turnsLeft, stacks);

    public override void Step()
    {
        var before = turnsLeft;
        turnsLeft -= 1;
        if (before <= 1)
        {
            Remove();
        }
    }
}
