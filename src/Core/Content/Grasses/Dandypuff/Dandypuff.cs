/*
 * Reacts only to an actor entering its cell: the player receives a DandyStatus built with 1 and
 * the puff dies, so each one pays out once.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Dandypuff;

/// <summary>The player collects it as a Dandy stack; creatures walk over it untouched.</summary>
[Serializable]
[ObjectInfo("dandypuff", "", "When a creature walks over a Dandypuff, they gain Weakness, dealing -1 damage on their next attack.")]
public sealed class Dandypuff : Grass, IActorEnterHandler
{
    public Dandypuff(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public void HandleActorEnter(Actor who)
    {
        // Returning before the kill keeps the puff in place for the player when a creature crosses
        // it first.
        if (who is not Player player)
        {
            return;
        }
        player.statuses.Add(new DandyStatus(1));
        Kill(player);
    }
}
