using System.Numerics;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>A snapshot of one layout rectangle's placement, to put it, or another, back there later.</summary>
internal sealed record StoredRectTransform(Vector3 localScale, Vector2 anchoredPosition, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 pivot)
{
    public StoredRectTransform(RectTransform rect)
        : this(rect.localScale, rect.anchoredPosition, rect.anchorMin, rect.anchorMax, rect.sizeDelta, rect.pivot)
    {
    }

    public void Apply(RectTransform rect)
    {
        rect.localScale = localScale;
        rect.anchoredPosition = anchoredPosition;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = sizeDelta;
        rect.pivot = pivot;
    }
}
