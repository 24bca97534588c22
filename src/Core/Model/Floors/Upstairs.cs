/*
 * Stepping on this tile queues TryGoHome for the player only, which counts the floor's enemies and
 * either pulses those left or saves a checkpoint and moves the player.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>Leads the player straight home, once the floor is clear.</summary>
[Serializable]
[ObjectInfo("upstairs", "", "")]
public sealed class Upstairs : Tile, IActorEnterHandler
{
    public Upstairs(Vector2Int pos) : base(pos) { }

    /// <summary>Where the player arrives from above.</summary>
    public Vector2Int landing => pos + new Vector2Int(1, 0);

    public override void HandleEnterFloor()
    {
        base.HandleEnterFloor();
        KillGrassHere();
    }

    public void HandleActorEnter(Actor who)
    {
        if (who is Player)
        {
            GameModel.RequireMain().EnqueueEvent(TryGoHome);
        }
    }

    public void TryGoHome()
    {
        // Any count but zero ends here, with neither checkpoint nor move.
        if (floor!.EnemiesLeft() != 0)
        {
            Stairs.PulseEnemiesLeft();
            return;
        }
        // Saved before the move, while the player is still on this floor.
        Stairs.SaveCheckpoint();
        GameModel.RequireMain().PutPlayerAt(0);
    }
}
