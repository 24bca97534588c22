/*
 * Listens to its floor's removal event and blooms when an actor dies next to it. When the player
 * enters a bloomed one, HandleActorEnter plants the successor and kills this grass, and
 * HandleDeath then hands over the flower.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Deathbloom;

/// <summary>
/// Blooms when an actor dies beside it. The player walking over a bloomed one takes its flower, and a new
/// Deathbloom seeds itself on bare ground nearby.
/// </summary>
[Serializable]
[ObjectInfo("deathbloom", "", "Blooms when an adjacent creature dies.\nOnce bloomed, walk over it to obtain a Deathbloom Flower and spawn a new Deathbloom.")]
public sealed class Deathbloom : Grass, IActorEnterHandler, IDeathHandler
{
    public bool isBloomed;
    [field: NonSerialized] public event Action? OnBloomed;

    public Deathbloom(Vector2Int pos) : base(pos) { }

    /// <summary>Also runs after a load, since the floor's event is not saved.</summary>
    public override void HandleEnterFloor() => floor!.OnEntityRemoved += HandleEntityRemoved;

    /// <summary>
    /// Mirrors the subscription, so a Deathbloom that has left the floor stops reacting to deaths
    /// there.
    /// </summary>
    public override void HandleLeaveFloor() => floor!.OnEntityRemoved -= HandleEntityRemoved;

    public override void HandleDeserialized()
    {
        base.HandleDeserialized();
        if (floor != null)
        {
            HandleEnterFloor();
        }
    }

    public void HandleEntityRemoved(Entity entity)
    {
        // Being removed is not enough, as an entity can leave a floor alive; it must be a dead
        // actor, adjacent, and not a BoombugCorpse.
        if (entity is not Actor { IsDead: true } dead || !IsNextTo(dead) || dead is BoombugCorpse || isBloomed)
        {
            return;
        }
        isBloomed = true;
        OnBloomed?.Invoke();
    }

    public void HandleActorEnter(Actor who)
    {
        if (!isBloomed || who is not Player player)
        {
            return;
        }
        var here = floor!;
        // This grass still occupies its own cell here, so the successor lands on a neighbour. With
        // no bare neighbour none is planted, but the flower is still given.
        var bare = here.GetAdjacentTiles(pos).Where(tile => tile is Ground && tile.grass == null).ToList();
        Util.Shuffle(bare);
        if (bare.Count > 0)
        {
            here.Put(new Deathbloom(bare[0].pos));
        }
        Kill(player);
    }

    public void HandleDeath(Entity? source)
    {
        // Goes by who stands on the cell, not by what killed the grass, so a bloomed one destroyed
        // under the player also yields its flower.
        if (!isBloomed || actor is not Player player)
        {
            return;
        }
        var flower = new ItemDeathbloomFlower(1);
        // A flower the inventory does not accept is dropped on this cell instead of being lost.
        if (!player.inventory.AddItem(flower, this))
        {
            floor!.Put(new ItemOnGround(pos, flower, pos));
        }
    }
}
