using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>+2 attack damage for a number of turns; the rage leaves the bearer weak afterwards.</summary>
[Serializable]
[ObjectInfo("frenzied", "You're engulfed in a rage!", "")]
public sealed class FrenziedStatus : StackingStatus, IAttackDamageModifier
{
    public FrenziedStatus(int turns) : base(turns) { }

    public override void End() => actor!.statuses.Add(new WeaknessStatus(3));

    public override string Info() =>
        string.Format("Deal +2 attack damage for {0} more turns.\nWhen Frenzied ends, gain Weakness, dealing -1 damage on your next three attacks.", stacks);

    public override void Step() => stacks -= 1;

    public int Modify(int input) => input + 2;
}
