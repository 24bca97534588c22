/*
 * A weapon that does its work through two hooks. OnAttack makes the target vulnerable after a hit,
 * while Modify lowers what an attack costs in time. Neither touches durability, and the two share
 * no state.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Plants.Broodpuff;

/// <summary>A fast, weak blade that leaves its targets vulnerable.</summary>
[Serializable]
[ObjectInfo("broodleaf", "Dangerous toxins line the spiky tips of this otherwise unassuming leaf.", "")]
public sealed class ItemBroodleaf : EquippableItem, IWeapon, IDurable, IAttackHandler, IActionCostModifier
{
    public override string GetStats() =>
        "Applies the Vulnerable Status to attacked Creatures, making them take 1 more attack damage for 20 turns.\nAttacks twice as fast.";

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (1, 1);

    public int durability { get; set; } = 50;

    public int maxDurability => 50;

    public void OnAttack(int damage, Body target)
    {
        // A Body that is not an Actor is hit without getting the status.
        if (target is Actor victim)
        {
            // The damage is not looked at, so a hit for 0 adds the status too.
            victim.statuses.Add(new VulnerableStatus(20));
        }
    }

    public ActionCosts Modify(ActionCosts input)
    {
        // Scales the cost already there, so it combines with other modifiers: 1 becomes 0.5, and
        // 0.5 would become 0.25. Other action types keep their cost.
        input[ActionType.ATTACK] *= 0.5f;
        return input;
    }
}
