using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

/// <summary>
/// A way off the floor for the player. No grass grows on it; it refuses while enemies are left,
/// with nothing but a pulse of the enemies-left counter, and the move that led onto it stands.
/// When the run cannot be saved on the way, a popup says why and the player stays.
/// </summary>
[Serializable]
public abstract class Staircase : Tile, IActorEnterHandler
{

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
            GameModel.RequireMain().TellStairsRefused();
            return;
        }
        try
        {
            Leave();
        }
        catch (SaveFailedException failure)
        {
            // The player stays on this floor; the next step onto the stairs tries again.
            GameModel.RequireMain().TellStairsSaveFailed(failure);
            throw;
        }
    }

    /// <summary>Saves the checkpoint, then takes the player to the depth this staircase leads to.</summary>
    protected abstract void Leave();
}
