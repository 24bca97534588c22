using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Pilot;

/// <summary>
/// The pilot's step for a turn on one floor, chosen from the model as a player chooses from the screen: beat the
/// enemies left (what makes more of them first, the bosses by their own rules), then take the stairs down; on the
/// last floor, go to Ezra. A zero step is a wait; none means the pilot sees no way, and why.
/// </summary>
internal sealed class PilotTactics
{
    // A chase that brings the target no nearer for this long is given up for a while, for another enemy.
    private const int ChaseTurns = 40;
    // Tunnelroots that send the player back and forth this often are left alone for a while.
    private const int TunnelTripsTolerated = 3;
    private const int TunnelFreeTurns = 60;

    private readonly Floor floor;
    private AIActor? target;
    private int chaseTurnsLeft;
    private readonly Dictionary<AIActor, int> givenUp = new();
    private int turn;
    private Vector2Int? lastPlayerCell;
    private readonly Queue<int> teleportTurns = new();
    private int tunnelsBackAt;

    public PilotTactics(Floor floor)
    {
        this.floor = floor;
    }

    public Vector2Int? Choose(Player player, out string why)
    {
        why = "";
        turn++;
        NoteTeleports(player);
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).ToList();
        if (enemies.OfType<FungalColony>().FirstOrDefault() is { } colony)
        {
            return AgainstColony(player, colony, out why);
        }
        if (enemies.Count > 0)
        {
            return Fight(player, enemies, out why);
        }
        if (floor.bodies.OfType<Ezra>().FirstOrDefault() is { } ezra)
        {
            return Towards(player, cell => cell == ezra.pos, "Ezra", out why);
        }
        if (floor.downstairs is { } stairs)
        {
            return Towards(player, cell => cell == stairs.pos, "the downstairs", out why);
        }
        why = "no enemies, no Ezra and no downstairs";
        return null;
    }

    private void NoteTeleports(Player player)
    {
        if (lastPlayerCell is { } last && Vector2Int.Distance(last, player.pos) > 2)
        {
            teleportTurns.Enqueue(turn);
        }
        lastPlayerCell = player.pos;
        while (teleportTurns.Count > 0 && teleportTurns.Peek() < turn - TunnelFreeTurns)
        {
            teleportTurns.Dequeue();
        }
        if (teleportTurns.Count >= TunnelTripsTolerated)
        {
            teleportTurns.Clear();
            tunnelsBackAt = turn + TunnelFreeTurns;
        }
    }

    private bool tunnels => turn >= tunnelsBackAt;

    public static string DescribeEnemies(Floor floor)
    {
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).ToList();
        return $"{enemies.Count} enemies left: " + string.Join(", ", enemies.Take(6).Select(e => $"{e.GetType().Name} at {e.pos} ({e.hp} hp)"));
    }

    public static bool InShell(AIActor actor) => actor is Snail && actor.statuses.Has<InShellStatus>();

    private static bool IsEnemy(AIActor actor) => actor.faction == Faction.Enemy && !actor.IsDead;

    private static bool Breeds(AIActor enemy) => enemy is Boss or HydraHeart or Grasper;

    /// <summary>
    /// A blow at a neighbour that makes more enemies, else the way to the nearest such one; otherwise a blow at the
    /// weakest neighbour, else the chase of one enemy at a time. A snail in its shell is left to come out.
    /// </summary>
    private Vector2Int? Fight(Player player, List<AIActor> enemies, out string why)
    {
        why = "";
        var beside = Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<AIActor>().Where(enemy => IsEnemy(enemy) && !InShell(enemy)).ToList();
        if (beside.Where(Breeds).MinBy(enemy => enemy.hp) is { } source)
        {
            return source.pos - player.pos;
        }
        if (enemies.Any(Breeds) && Route(player, cell => floor.bodies[cell] is AIActor actor && IsEnemy(actor) && Breeds(actor)) is { } toSource)
        {
            return toSource;
        }
        if (beside.MinBy(enemy => enemy.hp) is { } weakest)
        {
            return weakest.pos - player.pos;
        }
        return Chase(player, enemies, out why);
    }

    private Vector2Int? Chase(Player player, List<AIActor> enemies, out string why)
    {
        why = "";
        if (target is not { } chased || !IsEnemy(chased) || chased.floor != floor || --chaseTurnsLeft <= 0)
        {
            if (target != null && IsEnemy(target))
            {
                givenUp[target] = turn + ChaseTurns;
            }
            var open = enemies.Where(enemy => !InShell(enemy) && givenUp.GetValueOrDefault(enemy) < turn).ToHashSet();
            if (open.Count == 0)
            {
                // Every chase got nowhere: start them all again rather than wait for enemies that keep their distance.
                givenUp.Clear();
                open = enemies.Where(enemy => !InShell(enemy)).ToHashSet();
            }
            target = FloorRoutes.FirstStepTowards(floor, player.pos, cell => floor.bodies[cell] is AIActor actor && open.Contains(actor), tunnels) is { } found
                ? (AIActor)floor.bodies[found.goal]!
                : null;
            chaseTurnsLeft = ChaseTurns;
        }
        if (target != null && Route(player, cell => cell == target.pos) is { } step)
        {
            return step;
        }
        target = null;
        why = "no way to the " + DescribeEnemies(floor);
        // Snails in their shells and enemies given up on come round again.
        return enemies.Count > 0 ? Vector2Int.zero : null;
    }

    /// <summary>
    /// Only the sentinels' blasts hurt the colony: stand beside it, keep the cells around free of the walls the
    /// blasts leave, and set off a sentinel that stands beside both.
    /// </summary>
    private Vector2Int? AgainstColony(Player player, FungalColony colony, out string why)
    {
        why = "";
        bool besideColony(Vector2Int cell) => cell != colony.pos && colony.IsNextTo(cell);
        if (Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<FungalSentinel>()
                .FirstOrDefault(sentinel => !sentinel.shouldExplode && besideColony(sentinel.pos)) is { } fuse)
        {
            return fuse.pos - player.pos;
        }
        if (besideColony(player.pos))
        {
            // Walls beside the colony first, then any around the player, so the sentinels can come.
            var wall = Neighbours(player.pos).Where(cell => floor.tiles[cell] is FungalWall).OrderBy(cell => besideColony(cell) ? 0 : 1).FirstOrDefault(player.pos);
            return wall - player.pos;
        }
        bool freeBeside(Vector2Int cell, bool cardinal) =>
            besideColony(cell) && (!cardinal || cell.x == colony.pos.x || cell.y == colony.pos.y)
            && floor.tiles[cell] is { } tile && (tile is FungalWall || tile.CanBeOccupied());
        return Towards(player, cell => freeBeside(cell, cardinal: true), "a side of the colony", out why)
            ?? Towards(player, cell => freeBeside(cell, cardinal: false), "a corner of the colony", out why);
    }

    private Vector2Int? Towards(Player player, Func<Vector2Int, bool> isGoal, string what, out string why)
    {
        why = "";
        if (Route(player, isGoal) is { } step)
        {
            return step;
        }
        why = $"no way from {player.pos} to {what}";
        return null;
    }

    /// <summary>The first step of the way; a snail in its shell in the way is waited out.</summary>
    private Vector2Int? Route(Player player, Func<Vector2Int, bool> isGoal)
    {
        // Tunnelroots left alone are taken again when there is no other way.
        if ((FloorRoutes.FirstStepTowards(floor, player.pos, isGoal, tunnels) ?? FloorRoutes.FirstStepTowards(floor, player.pos, isGoal)) is not { } route)
        {
            return null;
        }
        return floor.bodies[player.pos + route.step] is AIActor blocker && InShell(blocker) ? Vector2Int.zero : route.step;
    }

    private IEnumerable<Vector2Int> Neighbours(Vector2Int cell) =>
        FloorRoutes.Steps.Select(step => cell + step).Where(floor.InBounds);
}
