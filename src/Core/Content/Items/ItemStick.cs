using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Items;

/// <summary>Its display record is kept in the preset table.</summary>
[Serializable]
public sealed class ItemStick : EquippableItem, IDurable, IWeapon
{
    public int durability { get; set; } = 7;

    public int maxDurability => 7;

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (2, 4);
}
