using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// By offset from the eye: the cells of the line sight walks, and the order in which a blocker's neighbours stand in
/// for it. Both depend on the offset alone, so every floor and every sight range shares them, each made at its first
/// ask: a new floor or a new range starts with them at hand.
/// </summary>
internal static class SightLines
{
    // Well past the player's sight; a creature's longer looks are made anew each time.
    private const int Reach = 16;
    private const int Side = 2 * Reach + 1;

    // A race between two threads makes the same array twice, and either one kept is right.
    private static readonly Vector2Int[]?[] lines = new Vector2Int[Side * Side][];
    private static readonly Vector2Int[]?[] neighbours = new Vector2Int[Side * Side][];

    /// <summary>
    /// The cells strictly between (0, 0) and the offset on the line from one to the other; a line between two cells
    /// is this one moved to its start. A line's cells are distinct, its first the start and its last the end.
    /// </summary>
    public static Vector2Int[] Between(Vector2Int offset)
    {
        var index = IndexOf(offset);
        return index < 0 ? MakeLine(offset) : lines[index] ??= MakeLine(offset);
    }

    /// <summary>The offsets of the eight neighbours of the offset, nearest (0, 0) first, in block order on ties.</summary>
    public static Vector2Int[] NeighboursNearestFirst(Vector2Int offset)
    {
        var index = IndexOf(offset);
        return index < 0 ? MakeNeighbours(offset) : neighbours[index] ??= MakeNeighbours(offset);
    }

    /// <summary>The offset's place in the tables, or −1 past the reach, where nothing is kept.</summary>
    private static int IndexOf(Vector2Int offset)
    {
        var (column, row) = (offset.x + Reach, offset.y + Reach);
        return (uint)column < Side && (uint)row < Side ? column * Side + row : -1;
    }

    private static Vector2Int[] MakeLine(Vector2Int offset)
    {
        // The line has a cell for each step along its longer side, and both ends are left out.
        var between = new Vector2Int[Math.Max(Math.Max(Math.Abs(offset.x), Math.Abs(offset.y)) - 1, 0)];
        var index = -1;
        foreach (var cell in FloorEnumeratorExtensions.Line(Vector2Int.zero, offset))
        {
            if (index >= 0 && index < between.Length)
            {
                between[index] = cell;
            }
            index++;
        }
        return between;
    }

    private static Vector2Int[] MakeNeighbours(Vector2Int offset)
    {
        var around = new Vector2Int[8];
        var count = 0;
        for (var x = offset.x - 1; x <= offset.x + 1; x++)
        {
            for (var y = offset.y - 1; y <= offset.y + 1; y++)
            {
                if (x != offset.x || y != offset.y)
                {
                    InsertNearestFirst(around, count++, new Vector2Int(x, y));
                }
            }
        }
        return around;
    }

    /// <summary>Puts the cell after every one no farther than it: squared distances order cells as distances do, and ties keep block order.</summary>
    private static void InsertNearestFirst(Vector2Int[] sorted, int count, Vector2Int cell)
    {
        var at = count;
        while (at > 0 && SquaredLength(sorted[at - 1]) > SquaredLength(cell))
        {
            sorted[at] = sorted[at - 1];
            at--;
        }
        sorted[at] = cell;
    }

    private static int SquaredLength(Vector2Int cell) => cell.x * cell.x + cell.y * cell.y;
}
