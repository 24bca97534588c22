/*
 * Armor with two separate hooks: Modify raises maximum HP, and HandleHeal turns healing into armor
 * at the price of wear.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.ChangErsWillow;

/// <summary>+4 maximum HP; every heal hardens into as many Armored stacks.</summary>
[Serializable]
[ObjectInfo("hardened-sap", "", "")]
public sealed class ItemHardenedSap : EquippableItem, IDurable, IHealHandler, IMaxHPModifier
{
    public override string GetStats() => "+4 Max HP.\nWhen you heal, gain that many stacks of the Armored Status.";

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    public int durability { get; set; } = 8;

    public int maxDurability => 8;

    public void HandleHeal(int amount)
    {
        // A heal of 0 gives no stacks and costs no wear.
        if (amount <= 0)
        {
            return;
        }
        player.statuses.Add(new ArmoredStatus(amount));
        // One point per heal whatever its size: a heal of 6 adds 6 stacks and wears the sap no
        // more than a heal of 1.
        this.ReduceDurability();
    }

    public int Modify(int input) => input + 4;
}
