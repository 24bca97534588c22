using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>
/// Whether closing a cell to walkers would cut off part of what a player can walk or clear, moving eight ways. A new
/// root is such a closed cell: stepping on one always carries the walker on, so a root on the only way into a pocket
/// of enemies leaves a floor that can never be finished. Roots already there never count as a way in: a pocket
/// reached only through roots is sealed for good once the pair goes, bodies fill the landing cells, or rubble covers
/// them.
/// </summary>
internal static class FloorCut
{
    /// <summary>
    /// True when, with <paramref name="cell"/> and <paramref name="alsoClosed"/> closed, the open cells around the
    /// cell no longer all reach one another, or a body in a wall beside it (a grasper) has no reached cell beside it.
    /// </summary>
    public static bool Splits(Floor floor, Vector2Int cell, Vector2Int? alsoClosed = null)
    {
        if (JoinedAround(floor, cell, alsoClosed))
        {
            return false;
        }
        bool Open(Vector2Int pos) => pos != cell && pos != alsoClosed && IsPassage(floor.tiles[pos]!);
        var block = floor.BlockAround(cell).ToList();
        var around = block.Where(tile => Open(tile.pos)).Select(tile => tile.pos).ToList();
        if (around.Count == 0)
        {
            return false;
        }
        var walked = Walk(floor, around[0], Open);
        return !around.All(walked.Contains)
            || block.Any(tile => IsWallBody(tile) && !floor.BlockAround(tile.pos).ToList().Any(side => walked.Contains(side.pos)));
    }

    /// <summary>True when no cell beside <paramref name="cell"/> can be walked or cleared without taking a root.</summary>
    public static bool NoWayBeside(Floor floor, Vector2Int cell)
    {
        foreach (var tile in floor.BlockAround(cell))
        {
            if (IsPassage(tile))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsPassage(Tile tile) =>
        (tile is FungalWall || tile.BasePathfindingWeight() != 0) && tile.grass is not Tunnelroot;

    private static bool IsWallBody(Tile tile) => tile.body != null && !IsPassage(tile) && tile.grass is not Tunnelroot;

    /// <summary>
    /// The usual case, answered without walking the floor: the open cells around the closed one still join among
    /// themselves, and no body sits in a wall beside it.
    /// </summary>
    private static bool JoinedAround(Floor floor, Vector2Int cell, Vector2Int? alsoClosed)
    {
        var block = floor.BlockAround(cell).ToList();
        if (block.Any(IsWallBody))
        {
            return false;
        }
        var around = block.Where(tile => tile.pos != cell && tile.pos != alsoClosed && IsPassage(tile)).Select(tile => tile.pos).ToList();
        if (around.Count == 0)
        {
            return true;
        }
        var joined = Walk(floor, around[0], around.Contains);
        return around.All(joined.Contains);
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
            }
        }
        return walked;
    }
}
