/*
 * Headwear that wears out in two ways: Modify spends durability to lower a hit, and
 * HandleTakeAttackDamage destroys the helmet if damage remains. With no other modifier, a hit of 1
 * becomes 0 and costs only durability, while a hit of 3 becomes 2 and breaks it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Content.Items;

/// <summary>Takes 1 off every hit; a hit that still gets through cracks it for good.</summary>
[Serializable]
[ObjectInfo("pumpkin-helmet", "Protects your noggin from gentle hits, but a hearty thwak will break it.", "")]
public sealed class ItemPumpkinHelmet : EquippableItem, IDurable, IAttackDamageTakenModifier, IBodyTakeAttackDamageHandler
{
    public override string GetStats() => "Blocks 1 damage. If you still take attack damage, the Pumpkin Helmet breaks.";

    public override EquipmentSlot slot => EquipmentSlot.Headwear;

    public int durability { get; set; } = 9;

    public int maxDurability => 9;

    public int Modify(int input)
    {
        // A hit already down to 0 causes no wear, though 1 is still subtracted.
        if (input > 0)
        {
            this.ReduceDurability();
        }
        return input - 1;
    }

    public void HandleTakeAttackDamage(int damage, int hp, Actor? source)
    {
        if (damage > 0)
        {
            Destroy(null);
        }
    }
}
