using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Tests.Support;

/// <summary>Where interface elements lie in a window of the reference height, in pixels from the top-left corner as xdotool counts them.</summary>
internal static class ScreenPlaces
{
    public static Vector2 CentreOf(GameObject element) => CentreOf(element.transform);

    public static Vector2 CentreOf(Transform element)
    {
        var rect = (RectTransform)element;
        var centre = new Vector2(rect.position.X, rect.position.Y) + rect.rect.center;
        return new Vector2(centre.X, GameWindow.Height - centre.Y);
    }

    /// <summary>A point inside the element, as fractions of its width and height from its top-left corner.</summary>
    public static Vector2 PointIn(GameObject element, float across, float down)
    {
        var rect = (RectTransform)element.transform;
        var r = rect.rect;
        var at = new Vector2(rect.position.X + r.x + across * r.width, rect.position.Y + r.y + (1 - down) * r.height);
        return new Vector2(at.X, GameWindow.Height - at.Y);
    }
}
