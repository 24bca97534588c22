/*
 * Armor that lowers attack damage in Modify and wears in HandleActionPerformed, so walking uses it
 * up and being hit does not.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Plants.Kingshroom;

/// <summary>Grows onto its wearer: blocks 2 of every hit, wears with every move, and cannot come off.</summary>
[Serializable]
[ObjectInfo("living-armor", "", "")]
public sealed class ItemLivingArmor : EquippableItem, ISticky, IDurable, IActionPerformedHandler, IAttackDamageTakenModifier
{
    public override string GetStats() => "Blocks 2 attack damage.\nMoving reduces durability.\nCannot be unequipped.";

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    /// <summary>
    /// At one point a move, the armor lasts 240 moves.
    /// </summary>
    public int durability { get; set; } = 240;

    public int maxDurability => 240;

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        // The final action decides, not the initial one: a move that was turned into something
        // else costs nothing, while an action that was turned into a move does.
        if (final.Type == ActionType.MOVE)
        {
            this.ReduceDurability();
        }
    }

    public int Modify(int input) => input - 2;
}
