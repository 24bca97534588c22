using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.UI.Layout;

/// <summary>Places its active children each frame before drawing; children hang from the group's top-left corner.</summary>
public abstract class LayoutGroup : Behaviour
{
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;
    public float spacing;

    internal override bool needsRectTransform => true;

    protected RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The size the children take with the padding.</summary>
    public abstract Vector2 preferredSize { get; }

    internal abstract void Arrange();

    private readonly List<RectTransform> _laidOut = new();

    /// <summary>The children placed now, in order; the same list each call, refilled, as groups are arranged every frame.</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        _laidOut.Clear();
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.gameObject.activeSelf && !child.gameObject.destroyQueued)
            {
                _laidOut.Add(child);
            }
        }
        return _laidOut;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the group's top-left corner.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(x + child.pivot.X * size.X, -(y + (1 - child.pivot.Y) * size.Y));
    }

    internal override void OnJoinWorld(World world) => world.ui.layoutGroups.Add(this);
    internal override void OnLeaveWorld(World world) => world.ui.layoutGroups.Remove(this);
}
