using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>
/// Whether closing a cell to walkers would put an enemy or the downstairs out of the player's reach, walking and
/// clearing eight ways from the upstairs and taking the roots already placed. A tunnelroot is such a closed cell: stepping on one always carries the
/// walker elsewhere, so a root on the only way into a pocket of enemies leaves a floor that can never be finished.
/// </summary>
internal static class FloorCut
{
    public static bool Strands(Floor floor, Vector2Int cell, Vector2Int? alsoClosed = null)
    {
        if (floor.upstairs is not { } upstairs || JoinedAround(floor, cell, alsoClosed))
        {
            return false;
        }
        return GoalsInReach(floor, upstairs.pos, cell, alsoClosed) < GoalsInReach(floor, upstairs.pos, null, alsoClosed);
    }

    private static bool IsPassage(Tile tile) =>
        (tile is FungalWall || tile.BasePathfindingWeight() != 0) && tile.grass is not Tunnelroot;

    /// <summary>
    /// The usual case, answered without walking the floor: the open cells around the closed one still join among
    /// themselves, and no body sits in a wall beside it (a grasper, struck only from the cells next to it).
    /// </summary>
    private static bool JoinedAround(Floor floor, Vector2Int cell, Vector2Int? alsoClosed)
    {
        var block = floor.BlockAround(cell).ToList();
        if (block.Any(tile => tile.body != null && !IsPassage(tile)))
        {
            return false;
        }
        var around = block.Where(tile => tile.pos != cell && tile.pos != alsoClosed && IsPassage(tile)).Select(tile => tile.pos).ToList();
        if (around.Count == 0)
        {
            return true;
        }
        var joined = Walk(floor, around[0], pos => around.Contains(pos));
        return around.All(joined.Contains);
    }

    /// <summary>Enemies with a walked cell beside them, and the downstairs if walked onto.</summary>
    private static int GoalsInReach(Floor floor, Vector2Int from, Vector2Int? closed, Vector2Int? alsoClosed)
    {
        var walked = Walk(floor, from, pos => pos != closed && pos != alsoClosed && IsPassage(floor.tiles[pos]!));
        var count = floor.downstairs is { } downstairs && walked.Contains(downstairs.pos) ? 1 : 0;
        foreach (var body in floor.bodies.list)
        {
            if (body is AIActor { faction: Faction.Enemy } && floor.BlockAround(body.pos).ToList().Any(tile => walked.Contains(tile.pos)))
            {
                count++;
            }
        }
        return count;
    }

    private static HashSet<Vector2Int> Walk(Floor floor, Vector2Int from, Func<Vector2Int, bool> open)
    {
        var walked = new HashSet<Vector2Int> { from };
        var frontier = new Queue<Vector2Int>();
        frontier.Enqueue(from);
        while (frontier.TryDequeue(out var current))
        {
            foreach (var tile in floor.BlockAround(current))
            {
                if (open(tile.pos) && walked.Add(tile.pos))
                {
                    frontier.Enqueue(tile.pos);
                }
                else if (tile.grass is Tunnelroot { partner: { IsDead: false } partner } && partner.floor == floor)
                {
                    // A root carries the walker on to a free cell beside its partner.
                    foreach (var landing in floor.BlockAround(partner.pos))
                    {
                        if (open(landing.pos) && walked.Add(landing.pos))
                        {
                            frontier.Enqueue(landing.pos);
                        }
                    }
                }
            }
        }
        return walked;
    }
}
