/*
 * A weapon counted in stacks, with a spread of 1 to 2, whose OnAttack hook puts a PricklyGrowth
 * under the actor it hits.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.PricklyGrowth;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Content.Plants.StoutShrub;

/// <summary>Each hit on a creature leaves a Prickly Growth under it that stabs it a turn later.</summary>
[Serializable]
[ObjectInfo("prickler", "", "")]
public sealed class ItemPrickler : EquippableItem, IWeapon, IStackable, IAttackHandler
{
    private int _stacks;

    public ItemPrickler(int stacks)
    {
        this.stacks = stacks;
    }

    /// <summary>
    /// A single prickler, made through the other constructor so that its count also passes through
    /// the setter.
    /// </summary>
    public ItemPrickler() : this(1) { }

    public override string GetStats() =>
        "Leaves a Prickly Growth on the attacked Creature's tile, which deals 3 attack damage to the Creature standing over it next turn.";

    public override EquipmentSlot slot => EquipmentSlot.Weapon;

    public (int min, int max) AttackSpread => (1, 2);

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 100;

    public void OnAttack(int damage, Body target)
    {
        // A Body that is not an Actor gets no growth. The damage is not tested, so a hit for 0
        // still plants one.
        if (target is Actor)
        {
            // The growth is put on the tile where the target stands now and is not tied to the
            // target itself.
            target.floor!.Put(new PricklyGrowth(target.pos));
        }
    }
}
