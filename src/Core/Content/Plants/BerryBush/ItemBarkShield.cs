using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;

namespace Cavebloom.Core.Content.Plants.BerryBush;

/// <summary>Blocks 2 of every hit that would hurt, a point of wear each. Its display record is kept in the preset table.</summary>
[Serializable]
public sealed class ItemBarkShield : EquippableItem, IDurable, IAttackDamageTakenModifier
{
    public int durability { get; set; } = 6;

    public int maxDurability { get; } = 6;

    public override string GetStats() => "Blocks 2 Damage per hit.";

    public override EquipmentSlot slot => EquipmentSlot.Offhand;

    public int Modify(int input)
    {
        if (input <= 0)
        {
            return input;
        }
        this.ReduceDurability();
        return input - 2;
    }
}
