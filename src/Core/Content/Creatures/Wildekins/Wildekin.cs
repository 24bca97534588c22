using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Wildekins;

/// <summary>Keeps to open ground away from walls and other bodies, strikes the player when beside it, then runs for three turns.</summary>
[Serializable]
[ObjectInfo(null, "", "Chases you.\nStays one Tile away from Walls or non-Wildekins, but will attack you if possible.\nRuns away for three turns after it attacks.")]
public sealed class Wildekin : AIActor, IAttackHandler
{
    private const int FleeTurns = 3;
    // Its 3x3 block.
    private const int MaxCandidates = 9;

    public Wildekin(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 8;
        faction = Faction.Enemy;
    }

    public override float turnPriority => 60;

    public override (int min, int max) BaseAttackDamage() => (1, 2);

    public override ActorTask GetNextTask()
    {
        var here = floor!;
        var best = BestCandidates();
        if (!CanTargetPlayer())
        {
            return new MoveToTargetTask(this, Util.RandomPick(best)!.pos, here);
        }
        var player = GameModel.RequireMain().player!;
        if (IsNextTo(player))
        {
            return new AttackTask(this, player);
        }
        // Its own cell makes an empty walk, and the retries end in a wait.
        return new MoveToTargetTask(this, NearestTo(best, player.pos).pos, here);
    }

    /// <summary>The first of the candidates at the least distance.</summary>
    private static Tile NearestTo(List<Tile> candidates, Vector2Int target)
    {
        var nearest = candidates[0];
        var nearestDistance = Vector2Int.Distance(nearest.pos, target);
        for (var i = 1; i < candidates.Count; i++)
        {
            var distance = Vector2Int.Distance(candidates[i].pos, target);
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (candidates[i], distance);
            }
        }
        return nearest;
    }

    /// <summary>The candidates that share the lowest preference, in candidate order.</summary>
    private List<Tile> BestCandidates()
    {
        Span<int> preferences = stackalloc int[MaxCandidates];
        var ranked = CandidatesInPreferenceOrder(preferences);
        var count = 1;
        while (count < ranked.Count && preferences[count] == preferences[0])
        {
            count++;
        }
        ranked.RemoveRange(count, ranked.Count - count);
        return ranked;
    }

    /// <summary>The free, passable cells of its 3x3 block and its own cell, which keeps the list from being empty; lower preference first.</summary>
    public List<Tile> AdjacentTilesInPreferenceOrder() => CandidatesInPreferenceOrder(stackalloc int[MaxCandidates]);

    /// <summary>The candidates sorted by preference, ties in block order, with their preferences in the same order.</summary>
    private List<Tile> CandidatesInPreferenceOrder(Span<int> preferences)
    {
        var candidates = new List<Tile>(MaxCandidates);
        foreach (var tile in floor!.BlockAround(pos))
        {
            if (!IsCandidate(tile))
            {
                continue;
            }
            // An insertion sort: a later tile goes behind every tile of the same preference.
            var preference = TilePreference(tile);
            var at = candidates.Count;
            for (; at > 0 && preferences[at - 1] > preference; at--)
            {
                preferences[at] = preferences[at - 1];
            }
            preferences[at] = preference;
            candidates.Insert(at, tile);
        }
        return candidates;
    }

    private bool IsCandidate(Tile tile) => tile.pos == pos || tile.CanBeOccupied();

    /// <summary>How crowded a cell is: walls and bodies other than wildekins in its 3x3 block. Lower is better.</summary>
    public int TilePreference(Tile tile) =>
        floor!.BlockAround(tile.pos).Count(static near => near is Wall || near.body is { } body && body is not Wildekin);

    /// <summary>Told before the blow lands.</summary>
    public void OnAttack(int damage, Body target)
    {
        if (target is Actor)
        {
            SetTasks(new RunAwayTask(this, target.pos, FleeTurns, false));
        }
    }
}
