/*
 * A weapon that listens for finished actions. When the wearer's action ends as a move, it looks
 * for an enemy next to the wearer and performs an attack on it at once.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Plants.Wildwood;

/// <summary>After each move of the wearer it strikes the first enemy beside them, at no cost in time.</summary>
[Serializable]
[ObjectInfo("wildwood-rod", "It seems to bend and twist on its own, as if it were wielding you!", "")]
public sealed class ItemWildwoodRod : EquippableItem, IWeapon, IDurable, IActionPerformedHandler
{
    public override string GetStats() => "Automatically attack an adjacent enemy when you move.";

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (3, 5);

    public int durability { get; set; } = 30;

    public int maxDurability => 30;

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        // The test reads the final action, so one that began as a move but ended as something else
        // does not strike.
        if (final.Type != ActionType.MOVE)
        {
            return;
        }
        var wearer = player;
        // With no enemy near, the lookup gives null and nothing happens. With several, the order
        // of AdjacentActors decides, not chance.
        if (wearer.floor!.AdjacentActors(wearer.pos).FirstOrDefault(a => a.faction == Faction.Enemy) is { } enemy)
        {
            wearer.Perform(new AttackBaseAction(wearer, enemy));
        }
    }
}
