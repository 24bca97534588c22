using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FungalColonies;

/// <summary>A rooted spawner: warning, a sentinel beside it, six waits; one sentinel per eight of its actions.</summary>
[Serializable]
[ObjectInfo("fungal-breeder", "", "Summons a Fungal Sentinel every 7 turns.\nDoes not move or attack.")]
public sealed class FungalBreeder : AIActor
{
    private const int LongWaitTurns = 6;

    public bool needsWait;

    public FungalBreeder(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 10;
        faction = Faction.Enemy;
    }

    public override ActorTask GetNextTask()
    {
        if (needsWait)
        {
            needsWait = false;
            return new WaitTask(this, LongWaitTurns);
        }
        needsWait = true;
        return new TelegraphedTask(this, 1, new GenericBaseAction(this, SummonFungalSentinel), ActionType.GENERIC);
    }

    /// <summary>The announced summon; its name is stored in saves.</summary>
    public void SummonFungalSentinel()
    {
        if (Util.RandomPick(floor!.GetAdjacentTiles(pos).Where(tile => tile.CanBeOccupied()).ToList()) is { } picked)
        {
            floor.Put(new FungalSentinel(picked.pos));
        }
    }
}
