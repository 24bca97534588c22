using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Guardleaf;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>The Guardleaf under the bearer takes the attack damage while it has guard left; the count is the leaf's.</summary>
[Serializable]
[ObjectInfo("guarded", "Huge leaves, sprouting out from the ground, gently twist themselves around you in a protective cover.", "")]
public sealed class GuardedStatus : StackingStatus, IAttackDamageTakenModifier
{
    private Guardleaf? leaf => actor?.grass as Guardleaf;

    public override int stacks
    {
        get => leaf?.guardLeft ?? 0;
        set { }
    }

    public override string Info() => string.Format("The Guardleaf will block {0} more attack damage.", stacks);

    public override StackingMode stackingMode => StackingMode.Ignore;

    public override void Step()
    {
        if (stacks <= 0)
        {
            Remove();
        }
    }

    /// <summary>A hit already lowered below 0 blocks nothing rather than giving the leaf guard back.</summary>
    public int Modify(int input)
    {
        if (leaf is not { } guardleaf)
        {
            Remove();
            return input;
        }
        var blocked = Math.Max(Math.Min(input, guardleaf.guardLeft), 0);
        guardleaf.removeGuard(blocked);
        guardleaf.RaiseNoteworthyAction();
        return input - blocked;
    }
}
