/*
 * Adds a new GoldGrassStatus each time the player enters and stays in place; the free movement
 * itself is left to that status.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.GoldGrass;

[Serializable]
[ObjectInfo("gold-grass", "Feels extremely nice on your feet.", "All Player movement is a Free Move over Gold Grass.")]
public sealed class GoldGrass : Grass, IActorEnterHandler
{
    public GoldGrass(Vector2Int pos) : base(pos) { }

    public void HandleActorEnter(Actor who)
    {
        // Creatures stop here, so they neither gain the status nor raise the noteworthy action.
        if (who is not Player player)
        {
            return;
        }
        player.statuses.Add(new GoldGrassStatus());
        RaiseNoteworthyAction();
    }
}
