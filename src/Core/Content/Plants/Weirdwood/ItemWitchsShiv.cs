/*
 * A weapon with an attack spread of 1 to 3 whose OnAttack hook hands the struck actor a task to
 * run away.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Core.Content.Plants.Weirdwood;

/// <summary>Its victims flee from the player for three turns, after a turn of surprise.</summary>
[Serializable]
[ObjectInfo("witchs-shiv", "Wendy the Witch,\nFound the Snitch,\nNow he's lying,\nIn a ditch", "")]
public sealed class ItemWitchsShiv : EquippableItem, IWeapon, IDurable, IAttackHandler
{
    public override string displayName => "Witch's Shiv";

    public override string GetStats() => "Attacking a target fears them for 3 turns.";

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (1, 3);

    public int durability { get; set; } = 5;

    public int maxDurability => 5;

    public void OnAttack(int damage, Body target)
    {
        // A target can be a Body that is not an Actor; it gets no task.
        if (target is Actor victim)
        {
            // The task receives the player's position at the moment of the attack, so that spot is
            // what the victim is told to flee.
            victim.SetTasks(new RunAwayTask(victim, player.pos, 3, hasSurpriseTurn: true));
        }
    }
}
