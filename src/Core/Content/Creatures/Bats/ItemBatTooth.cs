using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Content.Creatures.Bats;

/// <summary>A one-blow weapon: the blow heals the wearer by the damage it dealt, and the tooth is gone.</summary>
[Serializable]
[ObjectInfo("bat-tooth", "Sharp with a little hole on the end to extract blood.", "")]
public sealed class ItemBatTooth : EquippableItem, IWeapon, IDealAttackDamageHandler
{
    /// <summary>Kept for the save format; the tooth does not wear, it ends by destroying itself.</summary>
    public int durability = 1;

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (1, 1);

    public override string GetStats() => "Heals HP equal to damage dealt.\nConsumed on use.";

    public void HandleDealAttackDamage(int damage, Body target)
    {
        if (target is Actor && damage > 0)
        {
            player.Heal(damage);
        }
        Destroy(null);
    }
}
