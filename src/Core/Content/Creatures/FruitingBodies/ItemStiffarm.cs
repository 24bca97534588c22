/*
 * Defines a weapon that trades its own hit range for extra damage to its wearer, through the
 * AttackSpread and Modify members that the combat rules read.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>The weapon-slot infection: hits of 2-3, and every blow the wearer takes hurts 1 more.</summary>
[Serializable]
[ObjectInfo("stiffarm", "", "")]
public sealed class ItemStiffarm : EquippableItem, ISticky, IDurable, IWeapon, IAttackDamageTakenModifier
{
    public ItemStiffarm()
    {
        durability = maxDurability;
    }

    public int durability { get; set; }

    public int maxDurability => 30;

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (2, 3);

    public override string GetStats() => "You're infected with from Stiffarm!\nYou take +1 damage from attacks.";

    /// <summary>
    /// Adds 1 even to an input of 0, and taking a blow here costs no durability.
    /// </summary>
    public int Modify(int input) => input + 1;
}
