using Cavebloom.Core.Common;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Maximum HP raised by its stacks for the rest of the run.</summary>
[Serializable]
[ObjectInfo("barkmeal", "", "")]
public sealed class BarkmealStatus : StackingStatus, IMaxHPModifier
{
    public BarkmealStatus() : base(4) { }

    public override string Info() => string.Format("+{0} max HP.", stacks);

    public int Modify(int input) => input + stacks;
}
