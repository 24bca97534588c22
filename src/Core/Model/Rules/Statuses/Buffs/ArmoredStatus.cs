/*
 * Takes 1 off each hit above 0 and pays a stack for it, so asking Modify for a value also changes
 * the status.
 */
using Cavebloom.Core.Common;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Each hit that would hurt spends a stack to block 1 damage.</summary>
[Serializable]
[ObjectInfo("armored", "", "")]
public sealed class ArmoredStatus : StackingStatus, IAttackDamageTakenModifier
{
    public ArmoredStatus(int stacks) : base(stacks) { }

    public ArmoredStatus() : this(1) { }

    public override string Info() => string.Format("Block 1 damage from the next {0} attacks!", stacks);

    public int Modify(int input)
    {
        // A hit of 0 or less passes through and costs nothing; a hit of 3 becomes 2 for one stack.
        if (input <= 0)
        {
            return input;
        }
        stacks -= 1;
        return input - 1;
    }
}
