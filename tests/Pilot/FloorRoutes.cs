using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Pilot;

/// <summary>
/// The cheapest ways over a floor as the pilot walks them, one step key a cell in eight directions: what stands
/// in the way is fought through, a fungal wall is cleared by stepping into it, and stairs are stepped on only
/// when they are the goal.
/// </summary>
internal static class FloorRoutes
{
    public static readonly Vector2Int[] Steps =
    [
        new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1),
    ];

    private const int ClearingCost = 3;
    private const int HarmfulGrassCost = 2;
    // A snail in its shell takes no harm from bare hands: the way goes round it.
    private const int ShellCost = 30;

    /// <summary>
    /// The first step of the cheapest way to a goal cell, and the goal reached; none when no goal can be reached.
    /// Without tunnels, a tunnelroot is only stepped on as the goal.
    /// </summary>
    public static (Vector2Int step, Vector2Int goal)? FirstStepTowards(Floor floor, Vector2Int from, Func<Vector2Int, bool> isGoal, bool tunnels = true)
    {
        var cost = new Dictionary<Vector2Int, int> { [from] = 0 };
        var cameFrom = new Dictionary<Vector2Int, Vector2Int>();
        var open = new PriorityQueue<Vector2Int, int>();
        open.Enqueue(from, 0);
        var done = new HashSet<Vector2Int>();
        while (open.TryDequeue(out var cell, out var soFar))
        {
            if (!done.Add(cell))
            {
                continue;
            }
            if (cell != from && isGoal(cell))
            {
                var goal = cell;
                while (cameFrom[cell] != from)
                {
                    cell = cameFrom[cell];
                }
                return (cell - from, goal);
            }
            // An open tunnelroot takes the walker on from beside its partner.
            var standing = cell == from ? cell : TunnelExit(floor, cell) ?? cell;
            foreach (var step in Steps)
            {
                var next = standing + step;
                if (!floor.InBounds(next) || done.Contains(next) || EnterCost(floor, next, isGoal(next), tunnels) is not { } enter)
                {
                    continue;
                }
                var total = soFar + enter;
                if (!cost.TryGetValue(next, out var known) || total < known)
                {
                    cost[next] = total;
                    cameFrom[next] = cell;
                    open.Enqueue(next, total);
                }
            }
        }
        return null;
    }

    /// <summary>Where an open tunnelroot puts the walker: on one of the cells beside its partner, so the way goes on from the partner.</summary>
    private static Vector2Int? TunnelExit(Floor floor, Vector2Int cell) =>
        floor.grasses[cell] is Tunnelroot { isOpen: true, partner: { IsDead: false, body: null } partner } && partner.floor == floor ? partner.pos : null;

    /// <summary>Turns it takes to get onto the cell, roughly; none when the pilot does not go there.</summary>
    private static int? EnterCost(Floor floor, Vector2Int cell, bool isGoal, bool tunnels)
    {
        var tile = floor.tiles[cell];
        if (tile == null)
        {
            return null;
        }
        if (tile is FungalWall)
        {
            return ClearingCost;
        }
        if (tile.BasePathfindingWeight() == 0)
        {
            return isGoal ? 1 : null;
        }
        // Stairs take the player off the floor: only the goal is stepped on.
        if ((tile is Staircase || !tunnels && floor.grasses[cell] is Tunnelroot) && !isGoal)
        {
            return null;
        }
        var cost = floor.grasses[cell] is IActorEnterHandler ? 1 + HarmfulGrassCost : 1;
        // Stepping into a body strikes it; plants and allies are not struck, so they are gone round.
        return floor.bodies[cell] switch
        {
            null => cost,
            Destructible rubble => cost + rubble.hp,
            Plant or Actor { faction: Faction.Ally } => isGoal ? cost : null,
            AIActor creature => cost + 2 * creature.hp + (PilotTactics.InShell(creature) ? ShellCost : 0),
            { } body => cost + 2 * body.hp,
        };
    }
}
