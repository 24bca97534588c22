using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FungalColonies;

/// <summary>
/// The boss of depth 23: it never moves or strikes and no blow hurts it; it summons a breeder in the player's
/// sight every fourteen actions, only its sentinels' blasts wear it down, and its brood dies with it.
/// </summary>
[Serializable]
[ObjectInfo("fungal-colony", "", "Blocks all attack damage.\nCan be damaged by Fungal Sentinel explosions.\nSummons a Fungal Breeder every 13 turns.\nDoes not move or attack.")]
public sealed class FungalColony : Boss, IAttackDamageTakenModifier
{
    private const int LongWaitTurns = 13;

    public bool needsWait;

    public FungalColony(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 66;
        faction = Faction.Enemy;
    }

    public int Modify(int input) => 0;

    public override ActorTask GetNextTask()
    {
        if (needsWait)
        {
            needsWait = false;
            return new WaitTask(this, LongWaitTurns);
        }
        return new GenericTask(this, SummonFungalBreeder);
    }

    /// <summary>Its name is stored in saves and shown as the task's name. With no free cell in view it tries again next time.</summary>
    public void SummonFungalBreeder()
    {
        var player = GameModel.RequireMain().player;
        if (player == null || player.IsDead)
        {
            needsWait = true;
            return;
        }
        if (Util.RandomPick(player.GetVisibleTiles().Where(tile => tile.CanBeOccupied()).ToList()) is not { } picked)
        {
            return;
        }
        needsWait = true;
        floor!.Put(new FungalBreeder(picked.pos));
    }

    /// <summary>After the heart: every breeder and sentinel of the floor dies, and no sentinel goes off.</summary>
    public override void HandleDeath(Entity? source)
    {
        var deathFloor = floor;
        base.HandleDeath(source);
        if (deathFloor == null)
        {
            return;
        }
        foreach (var brood in deathFloor.bodies.Where(body => body is FungalBreeder or FungalSentinel).ToList())
        {
            brood.Kill(this);
        }
    }
}
