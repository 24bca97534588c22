using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>Where an element of a screen canvas lies, in screen pixels from the lower-left corner.</summary>
internal static class ScreenRect
{
    public static Rect Of(RectTransform element)
    {
        var scale = element.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        var local = element.rect;
        var pivot = element.position;
        return new Rect(pivot.X + local.x * scale, pivot.Y + local.y * scale, local.width * scale, local.height * scale);
    }

    /// <summary>The element with every part of it that draws something, as a layout may place parts outside it; the list is working room.</summary>
    public static Rect OfDrawn(RectTransform element, List<Graphic> parts)
    {
        var bounds = Of(element);
        parts.Clear();
        element.GetComponentsInChildren(parts);
        foreach (var graphic in parts)
        {
            if (graphic.enabled && graphic.color.a > 0f)
            {
                var part = Of(graphic.rectTransform);
                bounds = Rect.FromMinMax(Vector2.Min(bounds.min, part.min), Vector2.Max(bounds.max, part.max));
            }
        }
        return bounds;
    }
}
