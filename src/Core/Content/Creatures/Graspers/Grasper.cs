using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Content.Creatures.Graspers;

/// <summary>
/// A rooted creature that grows a chain of tendrils toward the player, one link per action, and squeezes once
/// four of its links stand around the player. Cutting a link kills every link grown after it.
/// </summary>
[Serializable]
[ObjectInfo(null, "", "Shoots out a long, snaking Tendril that chases and surrounds you.\nIf you are next to 4 or more Tendrils, Grasper deals 3 attack damage per turn.")]
public sealed class Grasper : AIActor, IBaseActionModifier
{
    private const int SqueezingLinks = 4;
    private const int SqueezeDamage = 3;

    /// <summary>From the link next to the Grasper to the chain's end.</summary>
    public readonly List<Tendril> tendrils = new();

    // Its two deeds, made once rather than at each of its turns; a loaded Grasper makes them again on first use.
    [NonSerialized] private Action? spawnTendril;
    [NonSerialized] private Action? damagePlayer;

    public Grasper(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 10;
        faction = Faction.Enemy;
    }

    /// <summary>Made wherever the player is, seen or not.</summary>
    public override ActorTask GetNextTask()
    {
        var around = floor!.BlockAround(GameModel.RequireMain().player!.pos);
        if (OwnLinksIn(around) < SqueezingLinks)
        {
            return new GenericTask(this, spawnTendril ??= SpawnTendril);
        }
        foreach (var tile in around)
        {
            OwnLinkOn(tile)?.Pulse();
        }
        return new GenericTask(this, damagePlayer ??= DamagePlayer);
    }

    private int OwnLinksIn(AdjacentBlock block)
    {
        var count = 0;
        foreach (var tile in block)
        {
            if (OwnLinkOn(tile) != null)
            {
                count++;
            }
        }
        return count;
    }

    private Tendril? OwnLinkOn(Tile tile) => tile.body is Tendril link && tendrils.Contains(link) ? link : null;

    /// <summary>Its name is stored in saves and shown as the task's name. The player's armour applies; the Grasper's own strength does not.</summary>
    public void DamagePlayer() => GameModel.RequireMain().player!.TakeAttackDamage(SqueezeDamage, this);

    /// <summary>Its name is stored in saves and shown as the task's name. The chain's end grows toward where the player stands now.</summary>
    public void SpawnTendril()
    {
        var here = floor!;
        var goal = GameModel.RequireMain().player!.pos;
        var end = tendrils.Count > 0 ? tendrils[^1].pos : pos;
        var next = FreeNeighbourNearest(here, end, goal);
        if (next == null)
        {
            return;
        }
        var tendril = new Tendril(next.pos, this);
        tendrils.Add(tendril);
        here.Put(tendril);
    }

    /// <summary>Of the free cells up, right, down and left of <paramref name="from"/>, the first of those nearest the goal.</summary>
    private static Tile? FreeNeighbourNearest(Floor here, Vector2Int from, Vector2Int goal)
    {
        Tile? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var offset in Floor.CardinalOffsets)
        {
            var cell = from + offset;
            if (!here.InBounds(cell) || here.tiles[cell] is not { } tile || !tile.CanBeOccupied())
            {
                continue;
            }
            var distance = Vector2Int.Distance(cell, goal);
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (tile, distance);
            }
        }
        return nearest;
    }

    /// <summary>A cut link takes every link grown after it; the links it kills itself tell it nothing more.</summary>
    public void TendrilDied(Tendril tendril, Entity? source)
    {
        if (source == this)
        {
            return;
        }
        if (!IsDead)
        {
            statuses.Add(new SurprisedStatus());
        }
        var index = tendrils.IndexOf(tendril);
        if (index < 0)
        {
            Log.Error("couldn't find tendril");
            return;
        }
        var cut = tendrils.GetRange(index, tendrils.Count - index);
        tendrils.RemoveRange(index, cut.Count);
        foreach (var link in cut)
        {
            link.Kill(this);
        }
    }

    /// <summary>Rooted: a move or a strike becomes a wait.</summary>
    public BaseAction Modify(BaseAction input) => WaitBaseAction.Instead(input, ActionType.MOVE, ActionType.ATTACK);
}
