using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cavebloom.Core.Model.Actors;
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

    // Work tables, kept for the floor's life and rebuilt after a load. They index the cells of the floor framed by
    // one blocked cell on every side, so a cell's eight neighbours are fixed offsets and need no bounds test. A
    // search stamps the cells it weighs with its own number, so starting one clears nothing.
    [NonSerialized] private MinHeap<long, int>? openSet;
    [NonSerialized] private SearchNode[]? nodes;
    [NonSerialized] private int stride;
    [NonSerialized] private int cellCount;
    [NonSerialized] private int searchNumber;
    [NonSerialized] private int discoveries;
    // Each cell's tile weight × 10, or Blocked, read again only when the floor's tiles change: a tile's weight is its kind's.
    [NonSerialized] private int[]? tileFactors;
    [NonSerialized] private int tileFactorsAt;
    [NonSerialized] private WalkableRegions? regions;
    [NonSerialized] private Body?[,]? bodiesAt;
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
        FindPathDynamic(pos, target, pretendTargetEmpty, path);
        return path;
    }

    /// <summary>The way of <see cref="FindPathDynamic(Vector2Int, Vector2Int, bool)"/> written over the list given.</summary>
    public void FindPathDynamic(Vector2Int pos, Vector2Int target, bool pretendTargetEmpty, List<Vector2Int> path)
    {
        path.Clear();
        if (floor.InBounds(pos) && floor.InBounds(target))
        {
            BeginSearch();
            var start = IdOf(pos);
            var end = IdOf(target);
            if (regions!.MayConnect(start, end, pretendTargetEmpty) && FindPathImpl(start, end, pretendTargetEmpty))
            {
                RetracePath(start, end, path);
            }
        }
    }

    /// <summary>14 per diagonal and 10 per straight step of the shortest eight-way walk, ignoring what is in the way.</summary>
    public static int GetDistance(Vector2Int a, Vector2Int b) => GetDistance(a.x, a.y, b.x, b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int GetDistance(int ax, int ay, int bx, int by)
    {
        var dx = Math.Abs(ax - bx);
        var dy = Math.Abs(ay - by);
        var diagonal = Math.Min(dx, dy);
        return DiagonalStep * diagonal + StraightStep * (Math.Max(dx, dy) - diagonal);
    }

    private int IdOf(Vector2Int cell) => (cell.x + 1) * stride + cell.y + 1;

    private bool FindPathImpl(int start, int target, bool pretendTargetEmpty)
    {
        var open = openSet!;
        var cells = nodes!;
        var search = searchNumber;
        ref var first = ref cells[start];
        first.g = 0;
        first.h = 0;
        first.discovery = discoveries++;
        first.weighedIn = search;
        first.discoveredIn = search;
        // Any factor but Blocked: the start is expanded first, and its factor is read only to skip a later entry.
        first.weightFactor = 0;
        if (pretendTargetEmpty)
        {
            // Weighed now as open ground, the free target is never weighed from the floor in this search.
            ref var free = ref cells[target];
            free.weighedIn = search;
            free.weightFactor = FreeTargetWeightFactor;
        }
        open.Push(start, OpenKey(0, 0, first.discovery));
        var (targetX, targetY) = (cells[target].x, cells[target].y);
        while (open.Count > 0)
        {
            var current = open.Pop();
            if (cells[current].weightFactor == Blocked)
            {
                // A dearer entry of a tile whose cheaper one came out first and expanded it.
                continue;
            }
            // An expanded tile is never entered again, so it counts as blocked for the rest of the search.
            cells[current].weightFactor = Blocked;
            if (current == target)
            {
                return true;
            }
            RelaxNeighbours(current, targetX, targetY);
        }
        return false;
    }

    /// <summary>
    /// Offers every neighbour of the expanded tile the way through it. The neighbours go x outer and y inner, as
    /// the floor lists a cell's neighbours: with equal keys, this order decides. The tile itself, in the middle of
    /// that order, is expanded and so blocked.
    /// </summary>
    private void RelaxNeighbours(int current, int targetX, int targetY)
    {
        var cells = nodes!;
        var search = searchNumber;
        var g = cells[current].g;
        var across = stride;
        Relax(cells, search, current, g, current - across - 1, DiagonalStep, targetX, targetY);
        Relax(cells, search, current, g, current - across, StraightStep, targetX, targetY);
        Relax(cells, search, current, g, current - across + 1, DiagonalStep, targetX, targetY);
        Relax(cells, search, current, g, current - 1, StraightStep, targetX, targetY);
        Relax(cells, search, current, g, current + 1, StraightStep, targetX, targetY);
        Relax(cells, search, current, g, current + across - 1, DiagonalStep, targetX, targetY);
        Relax(cells, search, current, g, current + across, StraightStep, targetX, targetY);
        Relax(cells, search, current, g, current + across + 1, DiagonalStep, targetX, targetY);
    }

    /// <summary>Opens the neighbour, or lowers its cost, when the way from the expanded tile is cheaper than its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(SearchNode[] cells, int search, int current, int currentG, int id, int step, int targetX, int targetY)
    {
        ref var next = ref cells[id];
        var factor = WeightFactor(ref next, id, search);
        if (factor == Blocked)
        {
            return;
        }
        var newCost = currentG + factor * step;
        // Expanded tiles were skipped above as blocked, so a tile discovered in this search is still open.
        var isOpen = next.discoveredIn == search;
        if (isOpen && newCost >= next.g)
        {
            return;
        }
        next.g = newCost;
        next.parent = current;
        if (!isOpen)
        {
            next.h = GetDistance(next.x, next.y, targetX, targetY);
            next.discovery = discoveries++;
            next.discoveredIn = search;
        }
        // A cheaper way to an open tile is pushed as a new entry rather than moved in the heap: the entries of one tile
        // differ only in f, so its cheapest comes out first, in the place the moved one would have had.
        openSet!.Push(id, OpenKey(newCost + next.h, next.h, next.discovery));
    }

    /// <summary>
    /// Orders open tiles by f, then h, then the order of first discovery, as one number: f in the high half, and
    /// h × cells + discovery, which is below 2^32 on any floor this game builds, in the low half.
    /// </summary>
    private long OpenKey(int f, int h, int discovery) =>
        ((long)f << 32) | ((uint)h * (uint)cellCount + (uint)discovery);

    private void BeginSearch()
    {
        if (nodes == null || openSet == null || searchNumber == int.MaxValue)
        {
            // The largest estimate is 14 per cell of the longer side; past that, OpenKey would no longer order the ties.
            if ((14L * Math.Max(floor.width, floor.height) + 1) * floor.width * floor.height > 1L << 32)
            {
                throw new NotSupportedException($"A floor of {floor.width} x {floor.height} is too large to search for paths");
            }
            nodes = FramedNodes();
            openSet = new MinHeap<long, int>(nodes.Length);
            searchNumber = 0;
        }
        openSet.Clear();
        searchNumber++;
        bodiesAt = floor.bodies.CurrentIndex();
        discoveries = 0;
        if (tileFactors == null || tileFactorsAt != floor.tiles.changes)
        {
            ReadTileFactors();
        }
    }

    /// <summary>One node per cell of the framed floor, each knowing its cell; the frame's cells lie outside the floor.</summary>
    private SearchNode[] FramedNodes()
    {
        stride = floor.height + 2;
        cellCount = floor.width * floor.height;
        var framed = new SearchNode[(floor.width + 2) * stride];
        for (var id = 0; id < framed.Length; id++)
        {
            framed[id].x = id / stride - 1;
            framed[id].y = id % stride - 1;
        }
        return framed;
    }

    private void ReadTileFactors()
    {
        var framedCells = nodes!.Length;
        tileFactors ??= new int[framedCells];
        regions ??= new WalkableRegions(framedCells, stride);
        tileFactorsAt = floor.tiles.changes;
        Array.Fill(tileFactors, Blocked);
        for (var x = 0; x < floor.width; x++)
        {
            for (var y = 0; y < floor.height; y++)
            {
                var weight = floor.tiles[x, y]?.BasePathfindingWeight() ?? 0;
                // The product is rounded to single precision before truncating, so every machine truncates the same number.
                tileFactors[IdOf(new Vector2Int(x, y))] = weight != 0 ? (int)(float)(weight * 10f) : Blocked;
            }
        }
        regions.Label(tileFactors, Blocked);
    }

    /// <summary>The tile's weight × 10, truncated, or Blocked when a body stands there or it is impassable; read once per search.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int WeightFactor(ref SearchNode node, int id, int search)
    {
        if (node.weighedIn != search)
        {
            node.weighedIn = search;
            var factor = tileFactors![id];
            // A path weight of 0 is exactly what cannot be occupied: a body stands there or the tile is impassable.
            node.weightFactor = factor != Blocked && bodiesAt![node.x, node.y] != null ? Blocked : factor;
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
