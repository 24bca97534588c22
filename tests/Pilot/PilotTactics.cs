using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Pilot;

/// <summary>
/// The pilot's step for a turn, chosen from the model as a player chooses from the screen: beat the enemies
/// left (the bosses by their own rules), then take the stairs down; on the last floor, go to Ezra.
/// A zero step is a wait; none means the pilot sees no way, and why.
/// </summary>
internal static class PilotTactics
{
    public static Vector2Int? Choose(Floor floor, Player player, out string why)
    {
        why = "";
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).ToList();
        if (enemies.OfType<FungalColony>().FirstOrDefault() is { } colony)
        {
            return AgainstColony(floor, player, colony, out why);
        }
        if (enemies.Count > 0)
        {
            return Fight(floor, player, enemies, out why);
        }
        if (floor.bodies.OfType<Ezra>().FirstOrDefault() is { } ezra)
        {
            return Towards(floor, player, cell => cell == ezra.pos, "Ezra", out why);
        }
        if (floor.downstairs is { } stairs)
        {
            return Towards(floor, player, cell => cell == stairs.pos, "the downstairs", out why);
        }
        why = "no enemies, no Ezra and no downstairs";
        return null;
    }

    public static string DescribeEnemies(Floor floor)
    {
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).ToList();
        return $"{enemies.Count} enemies left: " + string.Join(", ", enemies.Take(6).Select(e => $"{e.GetType().Name} at {e.pos} ({e.hp} hp)"));
    }

    private static bool IsEnemy(AIActor actor) => actor.faction == Faction.Enemy && !actor.IsDead;

    /// <summary>A blow at the neighbour that matters most, else the way to the nearest enemy; a snail in its shell is waited out.</summary>
    private static Vector2Int? Fight(Floor floor, Player player, List<AIActor> enemies, out string why)
    {
        why = "";
        var target = Neighbours(floor, player.pos).Select(cell => floor.bodies[cell]).OfType<AIActor>()
            .Where(enemy => IsEnemy(enemy) && !InShell(enemy)).OrderBy(Rank).ThenBy(enemy => enemy.hp).FirstOrDefault();
        if (target != null)
        {
            return target.pos - player.pos;
        }
        if (FloorRoutes.FirstStepTowards(floor, player.pos, cell => floor.bodies[cell] is AIActor actor && IsEnemy(actor) && !InShell(actor)) is not { } route)
        {
            why = "no way to the " + DescribeEnemies(floor);
            return enemies.Any(InShell) ? Vector2Int.zero : null;
        }
        return floor.bodies[player.pos + route.step] is AIActor blocker && InShell(blocker) ? Vector2Int.zero : route.step;
    }

    /// <summary>Bosses first, then what grows more enemies, then the weakest.</summary>
    private static int Rank(AIActor enemy) => enemy switch
    {
        Boss => 0,
        HydraHeart or Grasper => 1,
        _ => 2,
    };

    public static bool InShell(AIActor actor) => actor is Snail && actor.statuses.Has<InShellStatus>();

    /// <summary>
    /// Only the sentinels' blasts hurt the colony: stand beside it, keep the cells around it clear of the walls the
    /// blasts leave, and set off a sentinel that stands beside both.
    /// </summary>
    private static Vector2Int? AgainstColony(Floor floor, Player player, FungalColony colony, out string why)
    {
        why = "";
        bool besideColony(Vector2Int cell) => cell != colony.pos && colony.IsNextTo(cell);
        if (Neighbours(floor, player.pos).Select(cell => floor.bodies[cell]).OfType<FungalSentinel>()
                .FirstOrDefault(sentinel => !sentinel.shouldExplode && besideColony(sentinel.pos)) is { } fuse)
        {
            return fuse.pos - player.pos;
        }
        if (besideColony(player.pos))
        {
            var wall = Neighbours(floor, player.pos).FirstOrDefault(cell => floor.tiles[cell] is FungalWall && besideColony(cell), player.pos);
            return wall - player.pos;
        }
        bool freeBeside(Vector2Int cell, bool cardinal) =>
            besideColony(cell) && (!cardinal || cell.x == colony.pos.x || cell.y == colony.pos.y)
            && floor.tiles[cell] is { } tile && (tile is FungalWall || tile.CanBeOccupied());
        return Towards(floor, player, cell => freeBeside(cell, cardinal: true), "a side of the colony", out why)
            ?? Towards(floor, player, cell => freeBeside(cell, cardinal: false), "a corner of the colony", out why);
    }

    private static Vector2Int? Towards(Floor floor, Player player, Func<Vector2Int, bool> isGoal, string what, out string why)
    {
        why = "";
        if (FloorRoutes.FirstStepTowards(floor, player.pos, isGoal) is { } route)
        {
            return route.step;
        }
        why = $"no way from {player.pos} to {what}";
        return null;
    }

    private static IEnumerable<Vector2Int> Neighbours(Floor floor, Vector2Int cell) =>
        FloorRoutes.Steps.Select(step => cell + step).Where(floor.InBounds);
}
