/*
 * Footwear that checks the wearer's tile after each move and trades the grass there for armor,
 * without any durability to spend.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Frizzlefen;

/// <summary>Tramples the grass the wearer steps on, before the grass can react, into Armored stacks; never while armoured.</summary>
[Serializable]
[ObjectInfo("stompin-boots", "A thick crust and good sole can protect your feet for years to come.", "")]
public sealed class ItemStompinBoots : EquippableItem, IBodyMoveHandler
{
    public override string GetStats() =>
        "Everlasting.\nWhen you walk on to a Grass, Kill it and gain three Armored stacks. This only happens if you are not Armored.";

    public override EquipmentSlot slot => EquipmentSlot.Footwear;

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        // The grass is looked up through the player and not through newPos, so this relies on the
        // position being updated before the handler runs.
        var wearer = player;
        // Both conditions are tested before anything is killed, so an armored wearer leaves the
        // grass standing.
        if (wearer.grass is not { } trampled || wearer.statuses.Has<ArmoredStatus>())
        {
            return;
        }
        trampled.Kill(wearer);
        wearer.statuses.Add(new ArmoredStatus(3));
    }
}
