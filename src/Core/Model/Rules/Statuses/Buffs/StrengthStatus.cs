/*
 * Adds 1 to an attack-damage value and spends a stack in the same call.
 */
using Cavebloom.Core.Common;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Each attack-damage roll spends a stack for +1 damage.</summary>
[Serializable]
[ObjectInfo("strength", "You're feeling good!", "")]
public sealed class StrengthStatus : StackingStatus, IAttackDamageModifier
{
    public StrengthStatus(int stacks) : base(stacks) { }

    public override string Info() => string.Format("Your next {0} attacks deal +1 damage!", stacks);

    public int Modify(int input)
    {
        // Spent without knowing whether the blow lands, so call Modify for real rolls and not to
        // preview damage.
        stacks -= 1;
        return input + 1;
    }
}
