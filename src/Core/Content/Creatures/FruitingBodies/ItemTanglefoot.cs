using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>The footwear infection: now and then a step onto bare ground constricts the wearer and grows a Guardleaf there.</summary>
[Serializable]
[ObjectInfo("tanglefoot", "", "")]
public sealed class ItemTanglefoot : EquippableItem, ISticky, IDurable, IBodyMoveHandler
{
    private const int ConstrictedStacks = 3;

    /// <summary>
    /// The spread-out form of a 4% chance: the float of <c>PseudoRandomDistribution.CfromP(0.04m)</c>, written out
    /// because the bisection takes milliseconds, which the first tanglefoot would add to a turn. A test keeps it equal.
    /// </summary>
    internal const float prdC = 0.0024485555f;

    public readonly PseudoRandomDistribution prd = new(prdC);

    public ItemTanglefoot()
    {
        durability = maxDurability;
    }

    public int durability { get; set; }

    public int maxDurability => 8;

    public override EquipmentSlot slot => EquipmentSlot.Footwear;

    public override string GetStats() =>
        "You're infected with Tanglefoot!\nMoving over a Tile without grass\u00a0will occasionally Constrict you and grow a Guardleaf at your location.\nDoes not trigger at home.";

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        if (newPos == oldPos || player.floor is not { } here || here.grasses[newPos] != null || here.depth == 0
            || !Guardleaf.CanOccupy(here.tiles[newPos]!) || !prd.Test())
        {
            return;
        }
        player.statuses.Add(new ConstrictedStatus(null, ConstrictedStacks));
        here.Put(new Guardleaf(newPos));
        this.ReduceDurability();
    }
}
