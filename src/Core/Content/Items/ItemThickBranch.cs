/*
 * A plain weapon with a spread of 3 to 5 that starts at its full 5 durability and adds no hooks of
 * its own.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Items;

[Serializable]
[ObjectInfo("thick-branch", "", "")]
public sealed class ItemThickBranch : EquippableItem, IWeapon, IDurable
{
    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (3, 5);

    public int durability { get; set; } = 5;

    public int maxDurability => 5;
}
