/*
 * Headwear that listens for statuses added to its wearer and reacts to SporedStatus alone, letting
 * the others through at no cost.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;

namespace Cavebloom.Core.Content.Plants.Kingshroom;

/// <summary>Catches spores before they take hold, healing 1 instead.</summary>
[Serializable]
[ObjectInfo("mushroom-cap", "Spongy and porous holes dot the top, catching and eating air particulates.", "")]
public sealed class ItemMushroomCap : EquippableItem, IDurable, IStatusAddedHandler
{
    public override string GetStats() => "If you'd get the Spored Status, prevent it and heal 1 HP instead.";

    public override EquipmentSlot slot => EquipmentSlot.Headwear;

    public int durability { get; set; } = 5;

    public int maxDurability => 5;

    public void HandleStatusAdded(Status status)
    {
        if (status is not SporedStatus)
        {
            return;
        }
        player.Heal(1);
        // Prevention works by removal: the handler is given the status that was added and takes
        // that same one off again.
        status.Remove();
        // Comes last, so the final use still heals and clears the spores before the cap wears out.
        this.ReduceDurability();
    }
}
