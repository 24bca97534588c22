using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Items;

/// <summary>Sticky footwear that heals 1 HP every 50 moves, four times before it is worn through.</summary>
[Serializable]
[ObjectInfo("goop", "Thick, gluey Blob innards are pasted onto your feet, but it feels great.", "")]
public sealed class ItemGloopShoes : EquippableItem, ISticky, IDurable, IBaseActionModifier
{
    private const int MovesPerHeal = 50;

    public int turnsLeft = MovesPerHeal;

    public int durability { get; set; } = 4;

    public int maxDurability => 4;

    public override EquipmentSlot slot => EquipmentSlot.Footwear;

    public override string GetStats() => string.Format("Cannot be unequipped.\nEvery 50 turns ({0} left), heal 1 HP.", turnsLeft);

    /// <summary>Only moves count, and the move itself is never changed.</summary>
    public BaseAction Modify(BaseAction input)
    {
        if (input.Type != ActionType.MOVE)
        {
            return input;
        }
        if (turnsLeft <= 0)
        {
            player.Heal(1);
            turnsLeft = MovesPerHeal;
            this.ReduceDurability();
        }
        turnsLeft--;
        return input;
    }
}
