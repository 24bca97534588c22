/*
 * Draws a sprite with its object's world matrix, and reports the box it covers, or null without a
 * sprite.
 */
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Draws one sprite at its object, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    internal override Rect? worldBounds => sprite?.BoundsUnder(transform.localToWorldMatrix);

    internal override void Draw(RenderContext context, Rect? clip)
    {
        // A sprite with zero alpha would leave nothing visible, so no draw is issued.
        if (sprite != null && color.a > 0f)
        {
            context.DrawSprite(sprite, transform.localToWorldMatrix, color, flipX, flipY, clip);
        }
    }
}
