using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>Lazy walks over cells in the fixed orders the rules rely on (x outer, y inner).</summary>
public static class FloorEnumeratorExtensions
{
    /// <summary>The all-octant integer line, both ends included; not clamped to the floor.</summary>
    public static IEnumerable<Vector2Int> EnumerateLine(this Floor floor, Vector2Int startPoint, Vector2Int endPoint) => Line(startPoint, endPoint);

    /// <summary>The line of <see cref="EnumerateLine"/>, which needs no floor.</summary>
    internal static IEnumerable<Vector2Int> Line(Vector2Int startPoint, Vector2Int endPoint)
    {
        var w = endPoint.x - startPoint.x;
        var h = endPoint.y - startPoint.y;
        int dx1 = Math.Sign(w), dy1 = Math.Sign(h), dx2 = Math.Sign(w), dy2 = 0;
        var longest = Math.Abs(w);
        var shortest = Math.Abs(h);
        if (longest <= shortest)
        {
            (longest, shortest) = (shortest, longest);
            dy2 = Math.Sign(h);
            dx2 = 0;
        }
        var numerator = longest / 2;
        var p = startPoint;
        for (var i = 0; i <= longest; i++)
        {
            yield return p;
            numerator += shortest;
            if (numerator >= longest)
            {
                numerator -= longest;
                p += new Vector2Int(dx1, dy1);
            }
            else
            {
                p += new Vector2Int(dx2, dy2);
            }
        }
    }

    /// <summary>Cells strictly closer than the radius, clamped to the floor.</summary>
    public static CircleCells EnumerateCircle(this Floor floor, Vector2Int center, float radius) => new(floor, center, radius);

    /// <summary>max is exclusive; the bounds are clamped once, when the walk starts.</summary>
    public static IEnumerable<Vector2Int> EnumerateRectangle(this Floor floor, Vector2Int min, Vector2Int max)
    {
        var xStart = Math.Max(min.x, 0);
        var xEnd = Math.Min(max.x, floor.width);
        var yStart = Math.Max(min.y, 0);
        var yEnd = Math.Min(max.y, floor.height);
        for (var x = xStart; x < xEnd; x++)
        {
            for (var y = yStart; y < yEnd; y++)
            {
                yield return new Vector2Int(x, y);
            }
        }
    }

    /// <summary>The ring at `inset` from the edges, counter-clockwise from its lower-left corner.</summary>
    public static IEnumerable<Vector2Int> EnumeratePerimeter(this Floor floor, int inset = 0)
    {
        var w = floor.width - 1 - inset;
        var h = floor.height - 1 - inset;
        for (var x = inset; x < w; x++)
        {
            yield return new Vector2Int(x, inset);
        }
        for (var y = inset; y < h; y++)
        {
            yield return new Vector2Int(w, y);
        }
        for (var x = w; x > inset; x--)
        {
            yield return new Vector2Int(x, h);
        }
        for (var y = h; y > inset; y--)
        {
            yield return new Vector2Int(inset, y);
        }
    }

    /// <summary>The room's inclusive rectangle grown by `extrude` on every side (negative shrinks it), clamped to the floor.</summary>
    public static IEnumerable<Vector2Int> EnumerateRoom(this Floor floor, Room room, int extrude = 0)
    {
        var grow = new Vector2Int(extrude, extrude);
        return floor.EnumerateRectangle(room.min - grow, room.max + Vector2Int.one + grow);
    }

    public static IEnumerable<Tile> EnumerateRoomTiles(this Floor floor, Room room, int extrude = 0) =>
        floor.EnumerateRoom(room, extrude).Select(cell => floor.tiles[cell]!);

    public static IEnumerable<Vector2Int> EnumerateFloor(this Floor floor) =>
        floor.EnumerateRectangle(Vector2Int.zero, new Vector2Int(floor.width, floor.height));

    public static IEnumerable<Tile> BreadthFirstSearch(this Floor floor, Vector2Int startPos, Func<Tile, bool>? predicate = null,
        bool randomizeNeighborOrder = true, bool mooreNeighborhood = false) =>
        floor.BreadthFirstSearch(new[] { startPos }, predicate, randomizeNeighborOrder, mooreNeighborhood);

    /// <summary>
    /// Start tiles come first and are not tested; rejected tiles are not marked seen, so each further
    /// neighbour tests them again. Lazy: the stream is drawn from only for the tiles actually expanded.
    /// </summary>
    public static IEnumerable<Tile> BreadthFirstSearch(this Floor floor, IEnumerable<Vector2Int> startPositions, Func<Tile, bool>? predicate = null,
        bool randomizeNeighborOrder = true, bool mooreNeighborhood = false)
    {
        predicate ??= _ => true;
        var frontier = new Queue<Tile>();
        var seen = new HashSet<Tile>();
        foreach (var start in startPositions)
        {
            var tile = floor.tiles[start];
            if (tile != null && seen.Add(tile))
            {
                frontier.Enqueue(tile);
            }
        }
        while (frontier.Count > 0)
        {
            var current = frontier.Dequeue();
            yield return current;
            var neighbours = mooreNeighborhood ? floor.GetAdjacentTiles(current.pos) : floor.GetCardinalNeighbors(current.pos);
            var next = new List<Tile>();
            foreach (var neighbour in neighbours)
            {
                if (!seen.Contains(neighbour) && !next.Contains(neighbour) && predicate(neighbour))
                {
                    next.Add(neighbour);
                }
            }
            if (randomizeNeighborOrder)
            {
                Util.Shuffle(next);
            }
            foreach (var tile in next)
            {
                seen.Add(tile);
                frontier.Enqueue(tile);
            }
        }
    }
}
