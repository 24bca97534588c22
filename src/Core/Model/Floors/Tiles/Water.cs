/*
 * A walkable tile whose enter handler, run from the event Tile queues when an actor steps in,
 * gives the player water and puts Ground in its place; other actors leave it as it is.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

/// <summary>A pool the player drinks up by stepping in; it leaves plain ground behind.</summary>
[Serializable]
[ObjectInfo("water", "", "Step here to collect water.")]
public sealed class Water : Tile, IActorEnterHandler
{
    public Water(Vector2Int pos) : base(pos) { }

    public void HandleActorEnter(Actor who)
    {
        if (who == GameModel.main?.player)
        {
            Collect();
        }
    }

    /// <summary>
    /// Needs a running game with a player, and a tile that is on a floor.
    /// </summary>
    public void Collect()
    {
        var player = GameModel.RequireMain().player!;
        player.water += MyRandom.Range(105, 111);
        floor!.Put(new Ground(pos));
    }
}
