/*
 * Footwear that turns an attack into free moves, paying durability only when it grants them.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.Weirdwood;

[Serializable]
[ObjectInfo("backstep-shoes", "", "")]
public sealed class ItemBackstepShoes : EquippableItem, IDurable, IAttackHandler
{
    public override string GetStats() => "After you make an attack, get 3 Free Moves.";

    public override EquipmentSlot slot => EquipmentSlot.Footwear;

    public int durability { get; set; } = 10;

    public int maxDurability => 10;

    public void OnAttack(int damage, Body target)
    {
        var wearer = player;
        // Attacking again while free moves remain neither tops them up nor wears the shoes. The
        // next grant has to wait until the status is gone.
        if (wearer.statuses.Has<FreeMoveStatus>())
        {
            return;
        }
        wearer.statuses.Add(new FreeMoveStatus(3));
        this.ReduceDurability();
    }
}
