using System.Runtime.InteropServices;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// The masks of a frame, sorted by their left edge, and a lookup that tries only those near a renderer's box. A
/// renderer is drawn once inside each mask that lets it show, in the sorted order.
/// </summary>
internal sealed class FrameMasks
{
    // This frame's in the order they were gathered, and the gathering the sorted list was last made from: the same
    // gathering sorts the same, so a frame where no mask changed keeps last frame's sorting.
    private List<(Rect bounds, MaskReach reach)> _gathered = new();
    private List<(Rect bounds, MaskReach reach)> _sortedFrom = new();
    private readonly List<(Rect bounds, MaskReach reach)> _sorted = new();
    // Where each run of masks with the same left edge (a column) starts in the sorted list, and that edge.
    private readonly List<int> _columns = new();
    private readonly List<float> _columnLefts = new();
    // Within each column's span of the sorted list, the places of its masks by their lower edge, and that edge.
    private int[] _byBottom = [];
    private float[] _bottoms = [];
    private readonly List<int> _hits = new();
    private float _widest;
    private float _tallest;

    public void BeginFrame() => _gathered.Clear();

    public void Add(Rect bounds, MaskReach reach) => _gathered.Add((bounds, reach));

    /// <summary>Sorts this frame's masks, when they differ from the last frame's, before anything draws inside them.</summary>
    public void Sort()
    {
        if (SameAsSorted())
        {
            return;
        }
        (_gathered, _sortedFrom) = (_sortedFrom, _gathered);
        _sorted.Clear();
        _sorted.AddRange(_sortedFrom);
        // The order among masks of one left edge is this sort's own, so the draws inside them keep it.
        _sorted.Sort(static (a, b) => a.bounds.x.CompareTo(b.bounds.x));
        IndexColumns();
    }

    // Bit for bit, so the kept sorting is exactly the one this gathering would get.
    private bool SameAsSorted() =>
        MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_gathered)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_sortedFrom)));

    private void IndexColumns()
    {
        var masks = CollectionsMarshal.AsSpan(_sorted);
        _columns.Clear();
        _columnLefts.Clear();
        if (_byBottom.Length < masks.Length)
        {
            _byBottom = new int[masks.Length];
            _bottoms = new float[masks.Length];
        }
        _widest = 0;
        _tallest = 0;
        for (var i = 0; i < masks.Length; i++)
        {
            if (i == 0 || !masks[i].bounds.x.Equals(masks[i - 1].bounds.x))
            {
                _columns.Add(i);
                _columnLefts.Add(masks[i].bounds.x);
            }
            _byBottom[i] = i;
            _bottoms[i] = masks[i].bounds.y;
            _widest = MathF.Max(_widest, masks[i].bounds.width);
            _tallest = MathF.Max(_tallest, masks[i].bounds.height);
        }
        for (var c = 0; c < _columns.Count; c++)
        {
            var (start, end) = ColumnSpan(c);
            _bottoms.AsSpan(start, end - start).Sort(_byBottom.AsSpan(start, end - start));
        }
    }

    private (int start, int end) ColumnSpan(int column) =>
        (_columns[column], column + 1 < _columns.Count ? _columns[column + 1] : _sorted.Count);

    /// <summary>Draws the renderer inside every mask that lets its sorting show and overlaps its box (all when its box is not known).</summary>
    public void DrawInside(RenderContext context, Renderer r, int rank, int order, Rect? bounds)
    {
        var masks = CollectionsMarshal.AsSpan(_sorted);
        if (bounds is not { } box)
        {
            foreach (ref readonly var mask in masks)
            {
                if (mask.reach.Covers(rank, order))
                {
                    r.Draw(context, mask.bounds);
                }
            }
            return;
        }
        // A mask further left than the widest, or lower than the tallest, ends before the box begins.
        var lefts = CollectionsMarshal.AsSpan(_columnLefts);
        for (var c = FirstFrom(lefts, box.x - _widest); c < lefts.Length && lefts[c] < box.xMax; c++)
        {
            FindInColumn(c, box, rank, order);
            foreach (var i in CollectionsMarshal.AsSpan(_hits))
            {
                r.Draw(context, masks[i].bounds);
            }
        }
    }

    /// <summary>The column's masks that overlap the box and let the sorting show, in their sorted order.</summary>
    private void FindInColumn(int column, Rect box, int rank, int order)
    {
        var masks = CollectionsMarshal.AsSpan(_sorted);
        var (start, end) = ColumnSpan(column);
        var byBottom = _byBottom.AsSpan(start, end - start);
        var bottoms = _bottoms.AsSpan(start, end - start);
        _hits.Clear();
        for (var k = FirstFrom(bottoms, box.y - _tallest); k < bottoms.Length && bottoms[k] < box.yMax; k++)
        {
            ref readonly var mask = ref masks[byBottom[k]];
            if (box.Overlaps(mask.bounds) && mask.reach.Covers(rank, order))
            {
                InsertInOrder(byBottom[k]);
            }
        }
    }

    private void InsertInOrder(int index)
    {
        var at = _hits.Count;
        while (at > 0 && _hits[at - 1] > index)
        {
            at--;
        }
        _hits.Insert(at, index);
    }

    /// <summary>The first place in the sorted edges at or after the given one.</summary>
    private static int FirstFrom(ReadOnlySpan<float> edges, float edge)
    {
        var (lo, hi) = (0, edges.Length);
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (edges[mid] < edge)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }
}
