using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Model.Items;

/// <summary>The player's five worn slots, indexed by <see cref="EquipmentSlot"/>; an empty Weapon slot reads as the bare hands.</summary>
[Serializable]
public sealed class Equipment : Inventory
{
    public readonly Player Player;

    public Equipment(Player player) : base(Enum.GetValues<EquipmentSlot>().Length)
    {
        Player = player;
    }

    /// <summary>The hands are answered here but never stored in a slot.</summary>
    public override Item? this[int slot] => slot == (int)EquipmentSlot.Weapon ? items[slot] ?? Player.Hands : items[slot];

    public Item? this[EquipmentSlot slot] => this[(int)slot];

    public override bool AddItem(Item item, Entity? source)
    {
        if (item is not EquippableItem equippable)
        {
            return false;
        }
        if (this[equippable.slot] is ISticky)
        {
            throw new CannotPerformActionException(this[equippable.slot]!.displayName + " is stuck to your body!");
        }
        return AddItem(item, (int)equippable.slot, source);
    }

    /// <summary>The worn items are the player's modifiers, so a change of them is reported before anyone hears of it.</summary>
    public override void HandleItemAdded(Item item, Entity? source)
    {
        Player.ModifiersChanged();
        base.HandleItemAdded(item, source);
        ((EquippableItem)item).OnEquipped();
    }

    public override void HandleItemRemoved(Item item)
    {
        Player.ModifiersChanged();
        base.HandleItemRemoved(item);
        ((EquippableItem)item).OnUnequipped();
    }
}
