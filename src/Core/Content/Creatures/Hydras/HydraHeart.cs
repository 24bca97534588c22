using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Collections;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Hydras;

/// <summary>
/// A rooted mass that never moves or strikes: every four of its actions it grows a head beside the nearest
/// prey within reach, up to twelve, and its heads die with it.
/// </summary>
[Serializable]
[ObjectInfo(null, "Thick veins writhe underneath this pulsating white mass, connecting it to an ever growing network of Heads.", "Every four turns, spawns a Hydra Head (max 12) within range 4.\nOn death, all Hydra Heads die as well.\nDoes not move or attack.")]
public sealed class HydraHeart : AIActor, IBaseActionModifier
{
    public const int spawnRange = 4;
    private const int MaxHeads = 12;
    private const int LongWaitTurns = 2;

    public readonly List<HydraHead> heads = new();
    public bool needsWait = true;

    // The growth it announces, made once rather than at each announcement; a loaded heart makes it again on first use.
    [NonSerialized] private Action? spawnHydraHead;

    public HydraHeart(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 13;
        faction = Faction.Enemy;
    }

    /// <summary>Heads, hearts and a camouflaged player are spared; every other body is prey, actor or not.</summary>
    public static bool IsTarget(Body body) => body is not HydraHead and not HydraHeart and not Player { isCamouflaged: true };

    /// <summary>Wait, wait, warning, growth: one head per four actions.</summary>
    public override ActorTask GetNextTask()
    {
        if (needsWait)
        {
            needsWait = false;
            return new WaitTask(this, LongWaitTurns);
        }
        heads.RemoveAll(head => head.IsDead);
        if (heads.Count >= MaxHeads)
        {
            return new WaitTask(this, 1);
        }
        needsWait = true;
        return new TelegraphedTask(this, 1, new GenericBaseAction(this, spawnHydraHead ??= SpawnHydraHead), ActionType.GENERIC);
    }

    /// <summary>The announced growth; its name is stored in saves. Beside the nearest prey if it can, else anywhere in reach.</summary>
    public void SpawnHydraHead()
    {
        var here = floor!;
        var candidates = ListPool<Tile>.Rent();
        Tile? picked;
        try
        {
            if (NearestPrey(here) is { } focus)
            {
                foreach (var tile in here.BlockAround(focus.pos))
                {
                    AddIfHeadFits(candidates.items, tile);
                }
            }
            if (candidates.items.Count == 0)
            {
                foreach (var cell in here.EnumerateCircle(pos, spawnRange))
                {
                    AddIfHeadFits(candidates.items, here.tiles[cell]!);
                }
            }
            picked = Util.RandomPick(candidates.items);
        }
        finally
        {
            ListPool<Tile>.Return(candidates);
        }
        if (picked == null)
        {
            return;
        }
        var head = new HydraHead(picked.pos);
        here.Put(head);
        heads.Add(head);
    }

    /// <summary>The nearest prey in reach; of several as near, the first the circle meets.</summary>
    private Actor? NearestPrey(Floor here)
    {
        Actor? nearest = null;
        var nearestDistance = 0f;
        foreach (var cell in here.EnumerateCircle(pos, spawnRange))
        {
            if (here.bodies[cell] is not Actor actor || !IsTarget(actor))
            {
                continue;
            }
            var distance = DistanceTo(actor);
            if (nearest == null || distance < nearestDistance)
            {
                (nearest, nearestDistance) = (actor, distance);
            }
        }
        return nearest;
    }

    private void AddIfHeadFits(List<Tile> candidates, Tile tile)
    {
        if (CanSpawnHydraHeadAt(tile))
        {
            candidates.Add(tile);
        }
    }

    public bool CanSpawnHydraHeadAt(Tile tile) => tile.CanBeOccupied() && floor!.TestVisibility(pos, tile.pos);

    /// <summary>Rooted: a move or a strike becomes a wait.</summary>
    public BaseAction Modify(BaseAction input) => WaitBaseAction.Instead(input, ActionType.MOVE, ActionType.ATTACK);

    /// <summary>The heads go once the step is over, taken by whoever killed the heart.</summary>
    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        GameModel.RequireMain().EnqueueEvent(() =>
        {
            foreach (var head in heads)
            {
                head.Kill(source);
            }
        });
    }
}
