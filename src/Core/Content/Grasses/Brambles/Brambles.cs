/*
 * Deals 1 attack damage on each entry, to the player and creatures alike, and stays in place to do
 * it again; standing still on it costs nothing more.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Brambles;

/// <summary>Scratches everyone who walks in, as an attack, so armour helps.</summary>
[Serializable]
[ObjectInfo("brambles", "", "Take 1 attack damage when walking into Brambles.")]
public sealed class Brambles : Grass, IActorEnterHandler
{
    public Brambles(Vector2Int pos) : base(pos) { }

    /// <summary>
    /// Accepts ground that already holds grass or a body, so a caller that minds must check for
    /// those itself.
    /// </summary>
    public static bool CanOccupy(Tile tile) => tile is Ground;

    public void HandleActorEnter(Actor who)
    {
        who.TakeAttackDamage(1, who);
        RaiseNoteworthyAction();
    }
}
