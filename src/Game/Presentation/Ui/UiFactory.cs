using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui;

/// <summary>Builds the pieces the interface templates and scenes are made of.</summary>
internal static class UiFactory
{
    public static readonly Color PanelColor = new(0.11f, 0.1f, 0.13f, 0.96f);

    /// <summary>Opaque, so that nothing under a card shows through it.</summary>
    public static readonly Color CardColor = PanelColor.WithAlpha(1f);
    public static readonly Color ButtonColor = new(0.27f, 0.36f, 0.25f);
    public static readonly Color TextColor = new(0.93f, 0.91f, 0.86f);
    public static readonly Color QuietTextColor = new(0.62f, 0.66f, 0.6f);

    /// <summary>A layout rectangle placed by its corners' offsets from the anchors.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var made = new GameObject(name);
        var rect = made.EnsureRectTransform();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
        made.transform.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    /// <summary>A rectangle of a fixed size whose pivot sits at the anchor point plus the position.</summary>
    public static RectTransform Box(string name, Transform? parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var made = new GameObject(name);
        var rect = made.EnsureRectTransform();
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        made.transform.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    public static RectTransform Stretched(string name, Transform? parent) => Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    public static Image AddImage(RectTransform rect, Color color, bool raycastTarget = true)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = raycastTarget;
        return image;
    }

    public static Text AddText(RectTransform rect, string text, float size, TextAnchor alignment, Color color)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        return label;
    }

    /// <summary>A button with an image and a centred label named "Text".</summary>
    public static Button MakeButton(RectTransform rect, string label, float fontSize = 18f)
    {
        AddImage(rect, ButtonColor);
        var button = AddTapButton(rect);
        AddText(Stretched("Text", rect), label, fontSize, TextAnchor.MiddleCenter, TextColor);
        return button;
    }

    /// <summary>A button the player taps, which pulses under the finger.</summary>
    public static Button AddTapButton(RectTransform rect)
    {
        rect.gameObject.AddComponent<TapToPulse>();
        return rect.gameObject.AddComponent<Button>();
    }

    public static Canvas ScreenCanvas(GameObject gameObject, int sortingOrder = 0)
    {
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.referenceHeight = ReferenceHeight;
        canvas.referenceWidth = ReferenceWidth;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>Canvas units of the screen's height: the interface keeps its proportions as the window grows.</summary>
    public const float ReferenceHeight = 640f;

    /// <summary>The least canvas width: a window narrower than the default's shape shrinks the interface to fit across.</summary>
    public const float ReferenceWidth = 960f;
}
