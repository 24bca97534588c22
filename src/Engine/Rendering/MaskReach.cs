namespace Cavebloom.Engine.Rendering;

/// <summary>The sortings a mask lets show: above its back limit and at or below its front limit, as (layer rank, order).</summary>
internal readonly record struct MaskReach((int layer, int order) back, (int layer, int order) front)
{
    public bool Covers(int layerRank, int order) => Compare((layerRank, order), back) > 0 && Compare((layerRank, order), front) <= 0;

    private static int Compare((int layer, int order) x, (int layer, int order) y) =>
        x.layer != y.layer ? x.layer.CompareTo(y.layer) : x.order.CompareTo(y.order);
}
