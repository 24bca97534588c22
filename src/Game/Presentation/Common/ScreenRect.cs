using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>Where an element of a screen canvas lies, in screen pixels from the lower-left corner.</summary>
internal static class ScreenRect
{
    public static Rect Of(RectTransform element) => Of(element.placement, ScaleOf(element));

    /// <summary>The element with every part of it that draws something, as a layout may place parts outside it; the list is working room.</summary>
    public static Rect OfDrawn(RectTransform element, List<Graphic> parts)
    {
        var placed = element.placement;
        var scale = ScaleOf(element);
        var bounds = Of(placed, scale);
        AddDrawn(element, placed, scale, parts, ref bounds);
        return bounds;
    }

    private static float ScaleOf(RectTransform element) => element.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;

    private static Rect Of(in RectPlacement placed, float scale) => new(
        placed.pivotOnOutput.X + placed.rect.x * scale, placed.pivotOnOutput.Y + placed.rect.y * scale,
        placed.rect.width * scale, placed.rect.height * scale);

    /// <summary>The element's graphics and those of every active object under it, each placed from its parent rather than from the top.</summary>
    private static void AddDrawn(Transform element, RectPlacement? placed, float scale, List<Graphic> parts, ref Rect bounds)
    {
        if (element.gameObject.GetComponent<Canvas>() is { } canvas)
        {
            scale = canvas.scaleFactor;
        }
        parts.Clear();
        element.gameObject.GetComponents(parts);
        foreach (var graphic in parts)
        {
            if (graphic.enabled && graphic.color.a > 0f && placed is { } at)
            {
                var part = Of(at, scale);
                bounds = Rect.FromMinMax(Vector2.Min(bounds.min, part.min), Vector2.Max(bounds.max, part.max));
            }
        }
        foreach (var child in element.children)
        {
            if (child.gameObject.activeInHierarchy)
            {
                AddDrawn(child, PlacementOf(child, placed), scale, parts, ref bounds);
            }
        }
    }

    /// <summary>A plain transform is placed by no rectangle; a rectangle under one is placed from the top of its own chain.</summary>
    private static RectPlacement? PlacementOf(Transform child, RectPlacement? parent) => child switch
    {
        RectTransform rect when parent is { } at => rect.PlacedUnder(at),
        RectTransform rect => rect.placement,
        _ => null,
    };
}
