/*
 * An offhand item that carries no damage rule itself. Its constructor builds one modifier for
 * damage taken and one for damage dealt, and MyModifiers lends both out. Each points back at the
 * shield, so blocks and bashes drain the same durability counter.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;

namespace Cavebloom.Core.Content.Plants.Thornleaf;

/// <summary>
/// Both blocks and bashes, each at a point of wear. The two rules change the same kind of number (damage),
/// so each lives in a modifier of its own that the shield lends.
/// </summary>
[Serializable]
[ObjectInfo("thorn-shield", "Thornleaf timber is actually quite supple, allowing you to get a good bash in once in a while.", "")]
public sealed class ItemThornShield : EquippableItem, IDurable, IModifierProvider
{
    /// <summary>
    /// The same two objects are lent out each time, and both stay tied to this shield.
    /// </summary>
    public readonly List<object> Modifiers;

    public ItemThornShield()
    {
        Modifiers = new List<object> { new TakeLessDamage(this), new DealMoreDamage(this) };
    }

    public override string GetStats() => "Blocks 1 damage.\nDeal 1 more attack damage.\nBoth attacking and blocking use durability.";

    public override EquipmentSlot slot => EquipmentSlot.Offhand;

    public int durability { get; set; } = 16;

    public int maxDurability => 16;

    /// <summary>
    /// Adds to the caller's list and leaves what is already in it.
    /// </summary>
    public void MyModifiers(List<object?> into) => into.AddRange(Modifiers);

    [Serializable]
    public sealed class TakeLessDamage : IAttackDamageTakenModifier
    {
        public readonly ItemThornShield itemThornShield;

        public TakeLessDamage(ItemThornShield itemThornShield)
        {
            this.itemThornShield = itemThornShield;
        }

        /// <summary>
        /// Not a free query: each call costs durability, so use it for real hits and not for
        /// previews. An input of 4 gives 3.
        /// </summary>
        public int Modify(int input)
        {
            itemThornShield.ReduceDurability();
            return input - 1;
        }
    }

    [Serializable]
    public sealed class DealMoreDamage : IAttackDamageModifier
    {
        public readonly ItemThornShield itemThornShield;

        public DealMoreDamage(ItemThornShield itemThornShield)
        {
            this.itemThornShield = itemThornShield;
        }

        /// <summary>
        /// Wears the shield on each call, just as blocking does. An input of 4 gives 5.
        /// </summary>
        public int Modify(int input)
        {
            itemThornShield.ReduceDurability();
            return input + 1;
        }
    }
}
