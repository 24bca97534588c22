using System.Numerics;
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

    internal Rect? worldBounds
    {
        get
        {
            if (sprite == null)
            {
                return null;
            }
            var matrix = transform.localToWorldMatrix;
            var size = sprite.size;
            var min = -sprite.pivot * size;
            Vector2[] corners = [min, min + new Vector2(size.X, 0), min + size, min + new Vector2(0, size.Y)];
            var world = corners.Select(c => Vector2.Transform(c, ToPlane(matrix))).ToList();
            return Rect.FromMinMax(world.Aggregate(Vector2.Min), world.Aggregate(Vector2.Max));
        }
    }

    private static Matrix3x2 ToPlane(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
