namespace Cavebloom.Core.Model.Items;

/// <summary>The five worn slots; the values are the slot indices of the equipment.</summary>
public enum EquipmentSlot
{
    Headwear = 0,
    Weapon = 1,
    Armor = 2,
    Offhand = 3,
    Footwear = 4,
}
