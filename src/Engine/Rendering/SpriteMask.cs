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

    private RememberedRank _backRank;
    private RememberedRank _frontRank;

    public int backSortingLayerID
    {
        get => world.sortingLayers.NameToID(backSortingLayerName);
        set => backSortingLayerName = world.sortingLayers.IDToName(value);
    }

    internal override void Draw(RenderContext context, Rect? clip)
    {
    }

    /// <summary>The sortings this mask lets show, read once a frame for every renderer that tries it.</summary>
    internal MaskReach ReachIn(SortingLayers layers) => new(
        (_backRank.Of(backSortingLayerName, layers), backSortingOrder),
        frontSortingLayerName.Length == 0 ? (int.MaxValue, int.MaxValue) : (_frontRank.Of(frontSortingLayerName, layers), frontSortingOrder));

    internal override Rect? worldBounds => sprite?.BoundsUnder(transform.localToWorldMatrix);
}
