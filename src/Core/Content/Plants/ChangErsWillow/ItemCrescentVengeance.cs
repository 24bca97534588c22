/*
 * A weapon whose durability setter lets the player's Armored stacks absorb a loss before the
 * stored value drops.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Content.Plants.ChangErsWillow;

/// <summary>While its wearer holds Armored stacks, they pay for its wear point for point.</summary>
[Serializable]
[ObjectInfo("crescent-vengeance", "Chang-Er's disciples spent many years crafting an item worthy of their Goddess's attention.", "")]
public sealed class ItemCrescentVengeance : EquippableItem, IWeapon, IDurable
{
    /// <summary>
    /// The starting value is written straight to the field and does not pass through the setter.
    /// </summary>
    private int m_durability = 15;

    public override string GetStats() =>
        "If possible, Crescent Vengeance removes a stack of the Armored Status rather than lose durability.";

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (3, 5);

    public int durability
    {
        get => m_durability;
        set
        {
            // A repair or an unchanged value gives a loss of 0 or less and is stored as it comes.
            var loss = m_durability - value;
            if (loss > 0 && PlayersArmor() is { } armor)
            {
                // Setting 15 to 12 with 2 stacks gives a loss of 3, of which 2 are paid, so 14 is
                // stored; with 3 stacks it stays at 15.
                var paid = Math.Min(loss, armor.stacks);
                armor.stacks -= paid;
                value += paid;
            }
            m_durability = value;
        }
    }

    public int maxDurability => 15;

    /// <summary>
    /// Gives null when there is no main game, no player or no such status, and the setter then
    /// stores the plain value.
    /// </summary>
    private static ArmoredStatus? PlayersArmor() => GameModel.main?.player?.statuses.FindOfType<ArmoredStatus>();
}
