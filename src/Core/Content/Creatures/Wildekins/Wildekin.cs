using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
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
        var nearest = best.OrderBy(tile => Vector2Int.Distance(tile.pos, player.pos)).First();
        return new MoveToTargetTask(this, nearest.pos, here);
    }

    /// <summary>The candidates that share the lowest preference, in candidate order.</summary>
    private List<Tile> BestCandidates()
    {
        var ranked = AdjacentTilesInPreferenceOrder().Select(tile => (tile, preference: TilePreference(tile))).ToList();
        var lowest = ranked[0].preference;
        return ranked.TakeWhile(entry => entry.preference == lowest).Select(entry => entry.tile).ToList();
    }

    /// <summary>The free, passable cells of its 3x3 block and its own cell, which keeps the list from being empty; lower preference first.</summary>
    public List<Tile> AdjacentTilesInPreferenceOrder() =>
        floor!.GetAdjacentTiles(pos)
            .Where(tile => tile.pos == pos || tile.CanBeOccupied())
            .OrderBy(TilePreference)
            .ToList();

    /// <summary>How crowded a cell is: walls and bodies other than wildekins in its 3x3 block. Lower is better.</summary>
    public int TilePreference(Tile tile) =>
        floor!.GetAdjacentTiles(tile.pos).Count(near => near is Wall || near.body is { } body && body is not Wildekin);

    /// <summary>Told before the blow lands.</summary>
    public void OnAttack(int damage, Body target)
    {
        if (target is Actor)
        {
            SetTasks(new RunAwayTask(this, target.pos, FleeTurns, false));
        }
    }
}
