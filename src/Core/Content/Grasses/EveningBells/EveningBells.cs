using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.EveningBells;

/// <summary>Lulls the first creature that walks in into a deep sleep, and is spent; the player is immune.</summary>
[Serializable]
[ObjectInfo("evening-bells", "", "Any non-player Creature walking into the Evening Bells falls into Deep Sleep for 3 turns. This consumes the Evening Bells.")]
public sealed class EveningBells : Grass, IActorEnterHandler
{
    private const int SleepTurns = 3;

    /// <summary>Only turns the picture.</summary>
    public readonly float angle;

    public EveningBells(Vector2Int pos, float angle) : base(pos)
    {
        this.angle = angle;
    }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public void HandleActorEnter(Actor who)
    {
        if (who is Player)
        {
            return;
        }
        who.SetTasks(new SleepTask(who, SleepTurns, isDeepSleep: true));
        KillDeferred(who);
    }
}
