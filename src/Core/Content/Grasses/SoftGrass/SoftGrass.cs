/*
 * Grass that gives the player one stack of a status on each entry and stays in place; no moves are
 * counted here, so the progress lives in SoftGrassStatus.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.SoftGrass;

[Serializable]
[ObjectInfo("soft-grass", "Feels nice on your feet.", "Moving five times on Soft Grass gives the Player one Free Move.")]
public sealed class SoftGrass : Grass, IActorEnterHandler
{
    public SoftGrass(Vector2Int pos) : base(pos) { }

    /// <summary>A status already on the player absorbs this one and keeps its count.</summary>
    public void HandleActorEnter(Actor who)
    {
        // Other actors gain no status and raise no noteworthy action.
        if (who is not Player player)
        {
            return;
        }
        player.statuses.Add(new SoftGrassStatus(1));
        RaiseNoteworthyAction();
    }
}
