using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Pilot;

/// <summary>
/// Whether any sequence of the player's actions could reach a goal cell, however long it took: walking, striking
/// whatever stands in the way until it is gone, clearing fungal walls, and taking tunnelroots to wherever they
/// could put the player now.
/// </summary>
internal static class FloorReach
{
    public static bool AnyWay(Floor floor, Vector2Int from, Func<Vector2Int, bool> isGoal)
    {
        var seen = new HashSet<Vector2Int> { from };
        var frontier = new Queue<Vector2Int>();
        frontier.Enqueue(from);
        while (frontier.TryDequeue(out var cell))
        {
            foreach (var step in FloorRoutes.Steps)
            {
                var next = cell + step;
                if (!floor.InBounds(next))
                {
                    continue;
                }
                if (isGoal(next))
                {
                    return true;
                }
                if (seen.Contains(next) || !CanStandOn(floor, next))
                {
                    continue;
                }
                foreach (var landing in Landings(floor, next))
                {
                    if (isGoal(landing))
                    {
                        return true;
                    }
                    if (seen.Add(landing))
                    {
                        frontier.Enqueue(landing);
                    }
                }
            }
        }
        return false;
    }

    /// <summary>Walls and chasms stop the player; bodies can all be struck away; stairs up would leave the floor.</summary>
    private static bool CanStandOn(Floor floor, Vector2Int cell) =>
        floor.tiles[cell] is { } tile && (tile is FungalWall || tile.BasePathfindingWeight() != 0) && tile is not Upstairs;

    /// <summary>
    /// Where stepping onto the cell leaves the player. A tunnelroot whose partner is on the floor carries the player
    /// on, to where it would now; only a body on the partner lets the player stand on the root itself.
    /// </summary>
    private static IEnumerable<Vector2Int> Landings(Floor floor, Vector2Int cell)
    {
        if (floor.grasses[cell] is not Tunnelroot { partner: { IsDead: false } partner } root || partner.floor != floor)
        {
            yield return cell;
            yield break;
        }
        if (partner.body != null || !root.isOpen)
        {
            yield return cell;
        }
        foreach (var exit in FloorRoutes.TunnelExits(floor, cell) ?? [])
        {
            yield return exit;
        }
    }
}
