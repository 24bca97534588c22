using System.Reflection;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Model.Items;

/// <summary>An item worn in one of the player's equipment slots.</summary>
[Serializable]
public abstract class EquippableItem : Item
{
    public Player player => GameModel.RequireMain().player
        ?? throw new InvalidOperationException("The run has no player to wear " + displayName);

    public abstract EquipmentSlot slot { get; }

    public virtual void OnEquipped() { }

    public virtual void OnUnequipped() { }

    /// <summary>Whether any inventory holds the item.</summary>
    public bool IsEquipped => inventory != null;

    /// <summary>Swaps out what is worn in the slot; a sticky item there refuses.</summary>
    public void Equip(Actor a) => Wearer(a).equipment.AddItem(this, null);

    /// <summary>Nothing happens when the backpack is full.</summary>
    public void Unequip(Actor a) => Wearer(a).inventory.AddItem(this, null);

    /// <summary>A worn sticky item offers only what its capabilities add.</summary>
    public override List<MethodInfo> GetAvailableMethods(Player player)
    {
        var methods = base.GetAvailableMethods(player);
        var worn = inventory == player.equipment;
        if (inventory == player.inventory)
        {
            methods.Add(Method(nameof(Equip)));
        }
        else if (worn)
        {
            methods.Add(Method(nameof(Unequip)));
        }
        if (this is ISticky)
        {
            methods.RemoveAll(method => method.Name == nameof(Unequip)
                || (worn && method.Name is nameof(Drop) or nameof(Destroy)));
        }
        return methods;
    }

    private Player Wearer(Actor a) =>
        a == player ? player : throw new ArgumentException($"Only the player can wear {displayName}, not {a}");
}
