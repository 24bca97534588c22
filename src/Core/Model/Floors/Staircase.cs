using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// A way off the floor for the player. No grass grows on it; it refuses while enemies are left,
/// with nothing but a pulse of the enemies-left counter, and the move that led onto it stands.
/// </summary>
[Serializable]
public abstract class Staircase : Tile, IActorEnterHandler
{
    private const string EnemiesLeftObjectName = "Enemies Left";

    protected Staircase(Vector2Int pos) : base(pos) { }

    /// <summary>Where the player arrives beside this staircase.</summary>
    public abstract Vector2Int landing { get; }

    public override void HandleEnterFloor()
    {
        base.HandleEnterFloor();
        KillGrassHere();
    }

    public void HandleActorEnter(Actor who)
    {
        if (who is Player)
        {
            GameModel.RequireMain().EnqueueEvent(TryToLeave);
        }
    }

    protected void TryToLeave()
    {
        if (floor!.EnemiesLeft() != 0)
        {
            ViewBridge.current.Pulse(EnemiesLeftObjectName);
            return;
        }
        Leave();
    }

    /// <summary>Saves the checkpoint, then takes the player to the depth this staircase leads to.</summary>
    protected abstract void Leave();
}
