/*
 * Grass for ground beside walls that turns into a one-stack item in the player's inventory when
 * the player walks onto it; other actors cross it without effect.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Mushroom;

[Serializable]
[ObjectInfo("mushroom", "", "Walk over it to harvest.")]
public sealed class Mushroom : Grass, IActorEnterHandler
{
    public Mushroom(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => GrassPlacement.IsWallSideGround(tile);

    public void HandleActorEnter(Actor who)
    {
        if (who is Player player)
        {
            BecomeItemInInventory(new ItemMushroom(1), player);
        }
    }
}
