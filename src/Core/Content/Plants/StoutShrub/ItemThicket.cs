/*
 * Armor that leaves the damage as it is and instead puts a ConstrictedStatus on the attacker,
 * paying for it from its stack.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;

namespace Cavebloom.Core.Content.Plants.StoutShrub;

/// <summary>Every non-allied attacker that hits the wearer, blocked or not, is caught in it; a stack each time.</summary>
[Serializable]
[ObjectInfo("thicket", "", "")]
public sealed class ItemThicket : EquippableItem, IStackable, IBodyTakeAttackDamageHandler
{
    private int _stacks;

    public ItemThicket(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() => "Constrict enemies who attack you for 6 turns.";

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 100;

    public void HandleTakeAttackDamage(int damage, int hp, Actor? source)
    {
        // Damage without a source has nobody to constrict, and allies are spared; in both cases
        // the stack stays as it was.
        if (source == null || source.faction == Faction.Ally)
        {
            return;
        }
        source.statuses.Add(new ConstrictedStatus(null, 6));
        // Taken after the status is added, so the last one still works: with 1 stack the attacker
        // is caught and then the count is set to 0.
        stacks -= 1;
    }
}
