/*
 * Grows on bare ground beside a wall and turns into a single ItemAgave for the player who walks
 * in; other actors cross it without effect.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Agave;

[Serializable]
[ObjectInfo("agave", "", "Walk over it to harvest.")]
public sealed class Agave : Grass, IActorEnterHandler
{
    public Agave(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => GrassPlacement.IsWallSideGround(tile);

    public void HandleActorEnter(Actor who)
    {
        if (who is Player player)
        {
            BecomeItemInInventory(new ItemAgave(1), player);
        }
    }
}
