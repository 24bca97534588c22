/*
 * A stackable weapon whose stack count doubles as its damage, so a larger stack makes one stronger
 * hit, and that hit uses up the whole stack.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Content.Grasses.HangingVines;

/// <summary>Hits a creature once for its stack count, then it is gone.</summary>
[Serializable]
[ObjectInfo("vine-whip", "Just the sound of it whipping through the air makes you a little nervous.", "")]
public sealed class ItemVineWhip : EquippableItem, IWeapon, IAttackHandler, IStackable
{
    private int _stacks;

    public ItemVineWhip(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() => "Damage is equal to number of stacks.\nDestroyed on use.";

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    /// <summary>
    /// Both ends are the same number, so there is no spread: 5 stacks give (5, 5).
    /// </summary>
    public (int min, int max) AttackSpread => (stacks, stacks);

    public void OnAttack(int damage, Body target)
    {
        // Striking a body that is not an Actor leaves the whip intact.
        if (target is Actor)
        {
            Destroy(null);
        }
    }

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 7;
}
