/*
 * Armor that raises maximum HP through Modify and answers attacks through HandleTakeAttackDamage,
 * which pays durability for each prick it deals.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Content.Plants.Thornleaf;

/// <summary>+4 maximum HP; a living attacker that hits the wearer is pricked for 2.</summary>
[Serializable]
[ObjectInfo("thornmail", "A layer of spiky leaves is fashioned on top of a comfortable inner mesh.", "")]
public sealed class ItemThornmail : EquippableItem, IDurable, IMaxHPModifier, IBodyTakeAttackDamageHandler
{
    public override string GetStats() => "Max HP +4.\nDeal 2 damage when an enemy hits you.";

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    public int durability { get; set; } = 20;

    public int maxDurability => 20;

    public int Modify(int input) => input + 4;

    public void HandleTakeAttackDamage(int damage, int hp, Actor? source)
    {
        var wearer = player;
        // Damage with no source, damage the wearer did to themselves and an attacker already dead
        // all end here, so none of them costs durability.
        if (source == null || source == wearer || source.IsDead)
        {
            return;
        }
        // The wearer is named as the source of the 2 damage.
        source.TakeDamage(2, wearer);
        this.ReduceDurability();
    }
}
