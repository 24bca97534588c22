using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>Leads the player one depth deeper (from home: back to the kept cave), once the floor is clear.</summary>
[Serializable]
[ObjectInfo("downstairs", "", "")]
public sealed class Downstairs : Tile, IActorEnterHandler
{
    public Downstairs(Vector2Int pos) : base(pos) { }

    /// <summary>Where the player arrives when coming home.</summary>
    public Vector2Int landing => pos + new Vector2Int(-1, 0);

    public override void HandleEnterFloor()
    {
        base.HandleEnterFloor();
        KillGrassHere();
    }

    public void HandleActorEnter(Actor who)
    {
        if (who is Player)
        {
            GameModel.RequireMain().EnqueueEvent(TryGoDownstairs);
        }
    }

    public void TryGoDownstairs()
    {
        if (floor!.EnemiesLeft() == 0)
        {
            floor.PlayerGoDownstairs();
        }
        else
        {
            Stairs.PulseEnemiesLeft();
        }
    }
}
