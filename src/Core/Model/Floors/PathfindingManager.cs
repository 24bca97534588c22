using System.Runtime.InteropServices;
using Cavebloom.Platform.Collections;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// A* over one floor's cells with eight-way steps and no corner rule. The open tile expanded next is the one with
/// the smallest f = g + h, then the smallest h, then the one discovered first; the estimate is ten times smaller
/// than the step costs, so it never overestimates and every path found is a cheapest one.
/// </summary>
[Serializable]
public sealed class PathfindingManager
{
    private const int StraightStep = 10;
    private const int DiagonalStep = 14;
    private const int FreeTargetWeightFactor = 10;
    private const int Blocked = int.MinValue;

    // Work tables, kept for the floor's life and rebuilt after a load. A search stamps the cells it weighs with
    // its own number, so starting one clears only what the last left in the open set.
    [NonSerialized] private IndexedMinHeap<long>? openSet;
    [NonSerialized] private SearchNode[]? nodes;
    [NonSerialized] private int searchNumber;
    [NonSerialized] private int discoveries;
    // Each cell's tile weight × 10, or Blocked, read again only when the floor's tiles change: a tile's weight is its kind's.
    [NonSerialized] private int[]? tileFactors;
    [NonSerialized] private int tileFactorsAt;
    public readonly Floor floor;

    public PathfindingManager(Floor floor)
    {
        this.floor = floor;
    }

    /// <summary>
    /// The cells from <paramref name="pos"/> to <paramref name="target"/>, the start excluded and the target included;
    /// empty when there is none, when both are the same cell, or when either lies outside the floor.
    /// </summary>
    public List<Vector2Int> FindPathDynamic(Vector2Int pos, Vector2Int target, bool pretendTargetEmpty)
    {
        var path = new List<Vector2Int>();
        if (floor.InBounds(pos) && floor.InBounds(target))
        {
            var start = IdOf(pos);
            var end = IdOf(target);
            if (FindPathImpl(start, end, pretendTargetEmpty))
            {
                RetracePath(start, end, path);
            }
        }
        return path;
    }

    /// <summary>14 per diagonal and 10 per straight step of the shortest eight-way walk, ignoring what is in the way.</summary>
    public static int GetDistance(Vector2Int a, Vector2Int b) => GetDistance(a.x, a.y, b.x, b.y);

    private static int GetDistance(int ax, int ay, int bx, int by)
    {
        var dx = Math.Abs(ax - bx);
        var dy = Math.Abs(ay - by);
        var diagonal = Math.Min(dx, dy);
        return DiagonalStep * diagonal + StraightStep * (Math.Max(dx, dy) - diagonal);
    }

    private int IdOf(Vector2Int cell) => cell.x * floor.height + cell.y;

    private bool FindPathImpl(int start, int target, bool pretendTargetEmpty)
    {
        BeginSearch();
        var open = openSet!;
        var cells = nodes!;
        var targetX = target / floor.height;
        var targetY = target % floor.height;
        ref var first = ref cells[start];
        first.g = 0;
        first.h = 0;
        first.x = start / floor.height;
        first.y = start % floor.height;
        first.discovery = discoveries++;
        first.weighedIn = searchNumber;
        first.discoveredIn = searchNumber;
        open.Push(start, OpenKey(0, 0, first.discovery));
        while (open.Count > 0)
        {
            var current = open.Pop();
            // An expanded tile is never entered again, so it counts as blocked for the rest of the search.
            cells[current].weightFactor = Blocked;
            if (current == target)
            {
                return true;
            }
            RelaxNeighbours(current, target, targetX, targetY, pretendTargetEmpty);
        }
        return false;
    }

    /// <summary>Offers every open-able neighbour of the expanded tile the way through it, if that way is cheaper.</summary>
    private void RelaxNeighbours(int current, int target, int targetX, int targetY, bool pretendTargetEmpty)
    {
        var open = openSet!;
        var cells = nodes!;
        var search = searchNumber;
        var height = floor.height;
        ref var here = ref cells[current];
        var (currentX, currentY, currentG) = (here.x, here.y, here.g);
        var xMax = Math.Min(currentX + 1, floor.width - 1);
        var yMin = Math.Max(currentY - 1, 0);
        var yMax = Math.Min(currentY + 1, height - 1);
        // x outer and y inner, as the floor lists a cell's neighbours: with equal keys, this order decides.
        for (var x = Math.Max(currentX - 1, 0); x <= xMax; x++)
        {
            for (var y = yMin; y <= yMax; y++)
            {
                var id = x * height + y;
                ref var next = ref cells[id];
                var factor = pretendTargetEmpty && id == target ? FreeTargetWeightFactor : WeightFactor(ref next, x, y, search);
                if (factor == Blocked)
                {
                    continue;
                }
                var newCost = currentG + factor * (x != currentX && y != currentY ? DiagonalStep : StraightStep);
                // Expanded tiles were skipped above as blocked, so a tile discovered in this search is still open.
                var isOpen = next.discoveredIn == search;
                if (isOpen && newCost >= next.g)
                {
                    continue;
                }
                next.g = newCost;
                next.parent = current;
                if (isOpen)
                {
                    open.DecreaseKey(id, OpenKey(newCost + next.h, next.h, next.discovery));
                }
                else
                {
                    next.x = x;
                    next.y = y;
                    next.h = GetDistance(x, y, targetX, targetY);
                    next.discovery = discoveries++;
                    next.discoveredIn = search;
                    open.Push(id, OpenKey(newCost + next.h, next.h, next.discovery));
                }
            }
        }
    }

    /// <summary>
    /// Orders open tiles by f, then h, then the order of first discovery, as one number: f in the high half, and
    /// h × cells + discovery, which is below 2^32 on any floor this game builds, in the low half.
    /// </summary>
    private long OpenKey(int f, int h, int discovery) =>
        ((long)f << 32) | ((uint)h * (uint)(floor.width * floor.height) + (uint)discovery);

    private void BeginSearch()
    {
        if (nodes == null || openSet == null || searchNumber == int.MaxValue)
        {
            var cellCount = floor.width * floor.height;
            // The largest estimate is 14 per cell of the longer side; past that, OpenKey would no longer order the ties.
            if ((14L * Math.Max(floor.width, floor.height) + 1) * cellCount > 1L << 32)
            {
                throw new NotSupportedException($"A floor of {floor.width} x {floor.height} is too large to search for paths");
            }
            nodes = new SearchNode[cellCount];
            openSet = new IndexedMinHeap<long>(cellCount);
            searchNumber = 0;
        }
        openSet.Clear();
        searchNumber++;
        discoveries = 0;
        if (tileFactors == null || tileFactorsAt != floor.tiles.changes)
        {
            ReadTileFactors();
        }
    }

    private void ReadTileFactors()
    {
        tileFactors ??= new int[floor.width * floor.height];
        tileFactorsAt = floor.tiles.changes;
        for (var x = 0; x < floor.width; x++)
        {
            for (var y = 0; y < floor.height; y++)
            {
                var weight = floor.tiles[x, y]?.BasePathfindingWeight() ?? 0;
                // The product is rounded to single precision before truncating, so every machine truncates the same number.
                tileFactors[x * floor.height + y] = weight != 0 ? (int)(float)(weight * 10f) : Blocked;
            }
        }
    }

    /// <summary>The tile's weight × 10, truncated, or Blocked when a body stands there or it is impassable; read once per search.</summary>
    private int WeightFactor(ref SearchNode node, int x, int y, int search)
    {
        if (node.weighedIn != search)
        {
            node.weighedIn = search;
            // A path weight of 0 is exactly what cannot be occupied: a body stands there or the tile is impassable.
            node.weightFactor = floor.bodies[x, y] != null ? Blocked : tileFactors![x * floor.height + y];
        }
        return node.weightFactor;
    }

    /// <summary>Follows the parents back from the end, filling the path from its last cell to its first.</summary>
    private void RetracePath(int start, int end, List<Vector2Int> path)
    {
        var cells = nodes!;
        var length = 0;
        for (var id = end; id != start; id = cells[id].parent)
        {
            length++;
        }
        CollectionsMarshal.SetCount(path, length);
        var steps = CollectionsMarshal.AsSpan(path);
        for (var id = end; id != start; id = cells[id].parent)
        {
            steps[--length] = new Vector2Int(cells[id].x, cells[id].y);
        }
    }

    private struct SearchNode
    {
        public int x;
        public int y;
        public int g;
        public int h;
        public int parent;
        public int discovery;
        public int weighedIn;
        public int discoveredIn;
        public int weightFactor;
    }
}
