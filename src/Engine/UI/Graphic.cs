using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>A visible part of an interface, drawn over its rectangle; it catches the pointer when it is a raycast target.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>Tint of the button state over this graphic.</summary>
    internal Color stateTint = Color.white;

    internal override bool needsRectTransform => true;

    public RectTransform rectTransform => (RectTransform)transform;

    internal abstract void Draw(IRenderer renderer, Matrix3x2 toScreen, Rect rect);

    internal static Rect ScreenRect(Matrix3x2 toScreen, Rect rect)
    {
        var a = Vector2.Transform(rect.min, toScreen);
        var b = Vector2.Transform(rect.max, toScreen);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    internal static void Quad(IRenderer renderer, Texture texture, Rect source, Rect screen, Color tint)
    {
        if (screen.width > 0 && screen.height > 0 && tint.a > 0)
        {
            renderer.DrawSprite(new SpriteDraw(texture, source, screen.min, screen.size, Vector2.Zero, 0f, tint, false, false));
        }
    }
}
