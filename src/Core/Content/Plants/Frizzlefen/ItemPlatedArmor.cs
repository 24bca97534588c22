/*
 * Armor that keeps no separate block counter but derives the block from its wear, so each point of
 * durability lost adds one to it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;

namespace Cavebloom.Core.Content.Plants.Frizzlefen;

/// <summary>Blocks more with every hit it takes: 2 on the first, 7 on the sixth and last.</summary>
[Serializable]
[ObjectInfo("plated-armor", "", "")]
public sealed class ItemPlatedArmor : EquippableItem, IDurable, IAttackDamageTakenModifier
{
    private const int Plates = 7;

    public int damageBlock => Plates - durability;

    public override string GetStats() =>
        string.Format("Blocks {0} damage. Each time this blocks damage, increase damage blocked by 1.", damageBlock);

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    public int durability { get; set; } = 6;

    public int maxDurability => 6;

    public int Modify(int input)
    {
        if (input <= 0)
        {
            return input;
        }
        // Wear comes before the block is read: on a new piece durability drops from 6 to 5, the
        // block is 7 - 5 = 2, and a hit of 5 returns 3.
        this.ReduceDurability();
        return input - damageBlock;
    }
}
