/*
 * Chooses by the health of the player who enters: a heal of 4 HP on the spot, or an ItemAstoria
 * that gives the same heal later. Other actors leave it as it was.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Astoria;

/// <summary>Heals a hurt player at once; a healthy one picks it for later.</summary>
[Serializable]
[ObjectInfo("astoria", "", "Heals you for 4 HP if you're hurt.\nIf you're full HP, you can pick up the Astoria and use it later.")]
public sealed class Astoria : Grass, IActorEnterHandler
{
    public Astoria(Vector2Int pos) : base(pos) { }

    public void HandleActorEnter(Actor who)
    {
        if (who is not Player player)
        {
            return;
        }
        // Any missing health takes this branch, so a player down by 1 HP spends the Astoria.
        if (player.hp < player.maxHp)
        {
            player.Heal(4);
            Kill(player);
        }
        else
        {
            BecomeItemInInventory(new ItemAstoria(), player);
        }
    }
}
