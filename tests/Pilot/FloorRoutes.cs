using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Pilot;

/// <summary>
/// The cheapest ways over a floor as the pilot walks them, one step key a cell in eight directions: what stands
/// in the way is fought through, a fungal wall is cleared by stepping into it, stairs are stepped on only when
/// they are the goal, and an open tunnelroot carries the walker to where the game would put it.
/// </summary>
internal static class FloorRoutes
{
    public static readonly Vector2Int[] Steps =
    [
        new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1),
    ];

    private static readonly Vector2Int[] CardinalSteps = Steps[..4];

    private const int ClearingCost = 3;
    private const int HarmfulGrassCost = 2;
    // A snail in its shell takes no harm from bare hands: the way goes round it.
    private const int ShellCost = 30;
    // Beside two boombugs or corpses one blast can set off the next, each blast a blow at the player.
    private const int BlastChainCost = 60;

    /// <summary>
    /// The first step of the cheapest way to a goal cell, and the goal reached; none when no goal can be reached.
    /// Without tunnels, a tunnelroot is only stepped on as the goal; cells the game refused to let the player
    /// step into are left out.
    /// </summary>
    public static (Vector2Int step, Vector2Int goal)? FirstStepTowards(Floor floor, Vector2Int from, Func<Vector2Int, bool> isGoal,
        bool tunnels = true, IReadOnlySet<Vector2Int>? refused = null)
    {
        // Arrays by cell rather than sets and maps: a route is asked for every turn and reaches most of the floor.
        int At(Vector2Int cell) => cell.y * floor.width + cell.x;
        var cost = new int[floor.width * floor.height];
        Array.Fill(cost, int.MaxValue);
        cost[At(from)] = 0;
        var firstStep = new Vector2Int[cost.Length];
        var open = new PriorityQueue<Vector2Int, int>();
        open.Enqueue(from, 0);
        var done = new bool[cost.Length];
        while (open.TryDequeue(out var cell, out var soFar))
        {
            if (done[At(cell)])
            {
                continue;
            }
            done[At(cell)] = true;
            if (cell != from && isGoal(cell))
            {
                return (firstStep[At(cell)], cell);
            }
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (!floor.InBounds(next) || done[At(next)] || refused?.Contains(next) == true)
                {
                    continue;
                }
                var nextIsGoal = isGoal(next);
                if (EnterCost(floor, next, nextIsGoal, tunnels) is not { } enter)
                {
                    continue;
                }
                var first = cell == from ? step : firstStep[At(cell)];
                var lands = nextIsGoal || !tunnels ? null : TunnelExits(floor, next);
                foreach (var landing in lands ?? [next])
                {
                    var total = soFar + enter;
                    if (!done[At(landing)] && total < cost[At(landing)])
                    {
                        cost[At(landing)] = total;
                        firstStep[At(landing)] = first;
                        open.Enqueue(landing, total);
                    }
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Where an open tunnelroot on the cell may put the walker, as the game chooses it: the nearest cells, in steps
    /// of four directions from the partner, that can be stood on and hold no tunnelroot (the game takes one of
    /// them at random); none when the root carries no one.
    /// </summary>
    public static List<Vector2Int>? TunnelExits(Floor floor, Vector2Int cell)
    {
        if (floor.grasses[cell] is not Tunnelroot { isOpen: true, partner: { IsDead: false, body: null } partner } || partner.floor != floor)
        {
            return null;
        }
        var nearest = NearestByFourSteps(floor, partner.pos, exit => floor.tiles[exit] is { } tile && tile.CanBeOccupied() && floor.grasses[exit] is not Tunnelroot);
        return nearest.Count > 0 ? nearest : null;
    }

    /// <summary>The cells nearest the start, counted in steps of four directions over every cell, that pass the test.</summary>
    public static List<Vector2Int> NearestByFourSteps(Floor floor, Vector2Int start, Func<Vector2Int, bool> test)
    {
        var seen = new HashSet<Vector2Int> { start };
        var ring = new List<Vector2Int> { start };
        while (ring.Count > 0)
        {
            var next = new List<Vector2Int>();
            foreach (var cell in ring)
            {
                foreach (var step in CardinalSteps)
                {
                    if (floor.InBounds(cell + step) && seen.Add(cell + step))
                    {
                        next.Add(cell + step);
                    }
                }
            }
            var passed = next.Where(test).ToList();
            if (passed.Count > 0)
            {
                return passed;
            }
            ring = next;
        }
        return [];
    }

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
        var cost = (floor.grasses[cell] is IActorEnterHandler ? 1 + HarmfulGrassCost : 1) + (NearBlastChain(floor, cell) ? BlastChainCost : 0);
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

    // Asked for nearly every cell of every route: a plain loop that stops at the second bomb.
    private static bool NearBlastChain(Floor floor, Vector2Int cell)
    {
        var bombs = 0;
        foreach (var step in Steps)
        {
            if (floor.InBounds(cell + step) && IsBomb(floor.bodies[cell + step]) && ++bombs == 2)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A boombug, which leaves a bomb when it dies, or the bomb itself before it has gone off.</summary>
    public static bool IsBomb(Body? body) => body is Boombug or BoombugCorpse { exploded: false };
}
