/*
 * Lays webs along the wearer's path and counts them as charges. HandleMove tries the cell just
 * left and then the one entered, and SpinAt pays a charge only where Web.CanOccupy lets a web go
 * down. The charge that brings stacks to 0 queues WearOut, which ends the item. Web looks for this
 * item in the footwear slot when it decides whether to hold the player.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Spiders;

/// <summary>Footwear that webs do not hold; every step leaves webs behind and under the wearer, a charge each.</summary>
[Serializable]
[ObjectInfo("spider-silk-shoes", "Finely woven from the web of spiders.", "")]
public sealed class ItemSpiderSandals : EquippableItem, IStackable, IBodyMoveHandler
{
    private int _stacks;

    public ItemSpiderSandals(int stacks)
    {
        _stacks = stacks;
    }

    public override EquipmentSlot slot => EquipmentSlot.Footwear;

    /// <summary>At 0 the sandals come apart once the step is over, taking the web under the wearer with them.</summary>
    public int stacks
    {
        get => _stacks;
        set
        {
            if (value < 0)
            {
                throw new ArgumentException("Setting negative stack!" + this + " to " + value);
            }
            _stacks = value;
            if (value == 0)
            {
                // Queued because the setter is reached from SpinAt in the middle of HandleMove,
                // which still reads stacks afterwards.
                GameModel.RequireMain().EnqueueEvent(WearOut);
            }
        }
    }

    public int stacksMax => 999;

    public override string GetStats() => "Take no penalty from webs.\nLeave a trail of webs when you move.";

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        if (player.floor is not { } here)
        {
            return;
        }
        SpinAt(here, oldPos);
        // The first web may have taken the last charge: with 1 left, the old cell brings it to 0,
        // and a second web would set -1 and make the setter throw.
        if (stacks > 0)
        {
            SpinAt(here, newPos);
        }
    }

    private void SpinAt(Floor here, Vector2Int cell)
    {
        if (Web.CanOccupy(here.tiles[cell]!))
        {
            here.Put(new Web(cell));
            stacks--;
        }
    }

    private void WearOut()
    {
        // Once the sandals are gone this web would hold the player, so it goes first.
        if (player.grass is Web web)
        {
            web.Kill(player);
        }
        Destroy(null);
    }
}
