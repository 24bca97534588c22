using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules;

namespace Cavebloom.Core.Content.Items;

/// <summary>
/// Blocks about every other hit whole, a point of wear each. The chance is pseudo-random: each hit that gets
/// through makes the next block likelier, so long runs of bad luck do not happen.
/// </summary>
[Serializable]
[ObjectInfo("stout-shield", "", "")]
public sealed class ItemStoutShield : EquippableItem, IDurable, IAttackDamageTakenModifier
{
    /// <summary>
    /// The spread-out form of a 50% chance: the float of <c>PseudoRandomDistribution.CfromP(0.5m)</c>, written out
    /// because the bisection takes milliseconds, which the first shield would add to a turn. A test keeps it equal.
    /// </summary>
    internal const float prdC50 = 0.302103f;

    public readonly PseudoRandomDistribution prd = new(prdC50);

    public override string GetStats() => "50% chance to block all damage from an attack.";

    public override EquipmentSlot slot => EquipmentSlot.Offhand;

    public int durability { get; set; } = 20;

    public int maxDurability { get; } = 20;

    /// <summary>A success of the distribution is a hit that gets through.</summary>
    public int Modify(int input)
    {
        if (input <= 0 || prd.Test())
        {
            return input;
        }
        this.ReduceDurability();
        return 0;
    }
}
