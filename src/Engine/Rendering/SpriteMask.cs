using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// Lets renderers that draw inside masks show within this sprite's bounds (its axis-aligned box),
/// for renderers whose sorting lies above the back limit and at or below the front limit.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? sprite;
    public string backSortingLayerName = SortingLayers.Default;
    public int backSortingOrder = int.MinValue;
    public string frontSortingLayerName = "";
    public int frontSortingOrder = int.MaxValue;

    public int backSortingLayerID
    {
        get => world.sortingLayers.NameToID(backSortingLayerName);
        set => backSortingLayerName = world.sortingLayers.IDToName(value);
    }

    internal override void Draw(RenderContext context, Rect? clip)
    {
    }

    internal bool Covers(int layerRank, int order, SortingLayers layers)
    {
        var back = (layers.RankOf(backSortingLayerName), backSortingOrder);
        var front = frontSortingLayerName.Length == 0 ? (int.MaxValue, int.MaxValue) : (layers.RankOf(frontSortingLayerName), frontSortingOrder);
        var at = (layerRank, order);
        return Compare(at, back) > 0 && Compare(at, front) <= 0;
    }

    private static int Compare((int layer, int order) x, (int layer, int order) y) =>
        x.layer != y.layer ? x.layer.CompareTo(y.layer) : x.order.CompareTo(y.order);

    internal override Rect? worldBounds => sprite?.BoundsUnder(transform.localToWorldMatrix);
}
