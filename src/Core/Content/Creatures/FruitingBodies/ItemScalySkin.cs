/*
 * Combines a damage modifier with a water drain that runs on the game clock. Modify lowers a blow
 * and wears the skin, while HandleActionPerformed compares the current time with timeLostWater
 * after an action.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>The offhand infection: blocks 1 damage of every blow, and dries the wearer out by 8 water every 25 time units.</summary>
[Serializable]
[ObjectInfo("scaly-skin", "", "")]
public sealed class ItemScalySkin : EquippableItem, ISticky, IDurable, IAttackDamageTakenModifier, IActionPerformedHandler
{
    private const float WaterLossInterval = 25;
    private const int WaterLost = 8;

    /// <summary>
    /// Game time of the last drain; it starts at the item's creation, not when it is put on.
    /// </summary>
    public float timeLostWater;

    public ItemScalySkin()
    {
        durability = maxDurability;
        timeLostWater = GameModel.RequireMain().time;
    }

    public int durability { get; set; }

    public int maxDurability => 15;

    public override EquipmentSlot slot => EquipmentSlot.Offhand;

    public override string GetStats() => "You're infected with Scaly Skin!\nBlock 1 damage.\nLose 8 water every 25 turns.";

    /// <summary>Only a blow that would hurt wears the skin.</summary>
    public int Modify(int input)
    {
        if (input > 0)
        {
            this.ReduceDurability();
        }
        // A blow of 3 becomes 2, and 0 becomes -1, since nothing is clamped here.
        return input - 1;
    }

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        var now = GameModel.RequireMain().time;
        // One check drains once at most: after 60 units only 8 water goes, and the count restarts
        // from now.
        if (now - timeLostWater >= WaterLossInterval)
        {
            timeLostWater = now;
            player.water = Math.Max(player.water - WaterLost, 0);
        }
    }
}
