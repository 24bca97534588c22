/*
 * Headwear that answers each hurt with a RecoveringStatus and wears once for it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.ChangErsWillow;

/// <summary>Every hurt is healed back 50 actions later.</summary>
[Serializable]
[ObjectInfo("catkin", "Tiny flowers packaged up in a single stem - legend says wearing one will grant you the Moon Goddess's protection.", "")]
public sealed class ItemCatkin : EquippableItem, IDurable, ITakeAnyDamageHandler
{
    public override string GetStats() => "When you take damage, heal an equivalent amount after 50 turns.";

    public override EquipmentSlot slot => EquipmentSlot.Headwear;

    public int durability { get; set; } = 5;

    public int maxDurability => 5;

    public void HandleTakeAnyDamage(int damage)
    {
        // Damage of 0 or less is ignored, so a hit that was blocked whole costs no durability.
        if (damage <= 0)
        {
            return;
        }
        // The status carries the amount, so 3 damage adds RecoveringStatus(3); the waiting is left
        // to the status, not to this item.
        player.statuses.Add(new RecoveringStatus(damage));
        this.ReduceDurability();
    }
}
