/*
 * Headwear that listens for the wearer's moves. Each move gathers the neighbours that can still be
 * confused, picks one at random and gives it the status, and durability is paid only if there was
 * one to pick.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Wildwood;

/// <summary>Each move confuses one random non-allied neighbour that is not confused yet. Its display record is kept in the preset table.</summary>
[Serializable]
public sealed class ItemWildwoodWreath : EquippableItem, IDurable, IBodyMoveHandler
{
    public override string GetStats() =>
        "Moving applies the Confused Status to a random adjacent creature for 5 turns.\nConfused enemies move randomly and do not attack.";

    public override EquipmentSlot slot => EquipmentSlot.Headwear;

    public int durability { get; set; } = 15;

    public int maxDurability => 15;

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        var wearer = player;
        // Only allies are ruled out by faction, so neutral creatures qualify as well as enemies.
        // Leaving out confused ones keeps a move from being spent on them.
        var candidates = wearer.floor!.AdjacentActors(wearer.pos)
            .Where(a => a.faction != Faction.Ally && !a.statuses.Has<ConfusedStatus>())
            .ToList();
        // An empty list yields no pick.
        if (Util.RandomPick(candidates) is not { } victim)
        {
            return;
        }
        victim.statuses.Add(new ConfusedStatus(5));
        this.ReduceDurability();
    }
}
