/*
 * Scrolls by changing the content's anchoredPosition, which is 0 on both axes at the top-left and
 * reaches at most the overflow that Range returns. Drags and the wheel both end in MoveBy, which
 * ignores a disabled axis and clamps the result, while verticalNormalizedPosition reads and writes
 * the same Y as a fraction. The overflow is measured afresh on each call, so a resized content or
 * viewport needs no notice.
 */
using System.Numerics;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging or by the wheel, within the content's
/// bounds. The content is expected to hang from the viewport's top-left corner.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public float scrollSensitivity = 30f;

    internal override bool needsRectTransform => true;

    private RectTransform view => viewport ?? (RectTransform)transform;

    /// <summary>0 at the bottom of the content, 1 at its top.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var range = Range().Y;
            // Missing content also gives a zero range, so returning 1 early avoids both the null
            // and the division. Content 500 high in a 200 view has range 300, so Y 75 reads 0.75.
            return range <= 0 ? 1f : 1f - content!.anchoredPosition.Y / range;
        }
        set
        {
            if (content != null)
            {
                content.anchoredPosition = content.anchoredPosition with { Y = (1f - Math.Clamp(value, 0f, 1f)) * Range().Y };
            }
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => MoveBy(eventData.delta / Scale());

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData) => MoveBy(new Vector2(0, -eventData.scrollDelta * scrollSensitivity));

    private void MoveBy(Vector2 delta)
    {
        if (content == null)
        {
            return;
        }
        var range = Range();
        var at = content.anchoredPosition + new Vector2(horizontal ? delta.X : 0, vertical ? delta.Y : 0);
        // Content goes left (negative X) and up (positive Y) to show its far end; a disabled axis
        // is still clamped.
        content.anchoredPosition = new Vector2(Math.Clamp(at.X, -range.X, 0), Math.Clamp(at.Y, 0, range.Y));
    }

    private Vector2 Range()
    {
        if (content == null)
        {
            return Vector2.Zero;
        }
        var c = content.canvasRect;
        var v = view.canvasRect;
        return Vector2.Max(Vector2.Zero, c.size - v.size);
    }

    private float Scale()
    {
        var m = view.ToOutput();
        // OnDrag divides by this, so zero must not get out.
        return m.M11 == 0 ? 1f : m.M11;
    }
}
