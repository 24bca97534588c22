using System.Reflection;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Items;

/// <summary>What an empty Weapon slot reads as: held by the player's equipment, yet never stored in it.</summary>
[Serializable]
public sealed class ItemHands : EquippableItem, IWeapon
{
    public new readonly Player player;

    public ItemHands(Player player)
    {
        this.player = player;
    }

    /// <summary>Always the wearer's equipment, so the hands can be neither dropped nor unequipped.</summary>
    public override Inventory? inventory
    {
        get => player.equipment;
        set { }
    }

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (1, 2);

    public override List<MethodInfo> GetAvailableMethods(Player player) => new();
}
