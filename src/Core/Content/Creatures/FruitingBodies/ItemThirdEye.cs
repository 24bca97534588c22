using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>The headwear infection: half the wearer's sight is taken while it is worn, in exchange for seeing exact HP.</summary>
[Serializable]
[ObjectInfo("third-eye", "", "")]
public sealed class ItemThirdEye : EquippableItem, ISticky, IDurable, IActionPerformedHandler
{
    /// <summary>The sight taken away, given back exactly when the eye goes.</summary>
    public float reduction;

    public ItemThirdEye()
    {
        durability = maxDurability;
    }

    public int durability { get; set; }

    public int maxDurability => 200;

    public override EquipmentSlot slot => EquipmentSlot.Headwear;

    public override string GetStats() =>
        "You're infected with a Third Eye!\nLose half your vision range.\nYou can see creatures' exact HP.";

    public override void OnEquipped()
    {
        reduction = player.visibilityRange / 2;
        player.visibilityRange -= reduction;
        player.statuses.Add(new ThirdEyeStatus());
    }

    public override void OnUnequipped()
    {
        player.visibilityRange += reduction;
        foreach (var status in player.statuses.list.OfType<ThirdEyeStatus>().ToList())
        {
            status.Remove();
        }
    }

    public void HandleActionPerformed(BaseAction final, BaseAction initial) => this.ReduceDurability();
}
