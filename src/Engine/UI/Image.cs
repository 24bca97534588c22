/*
 * Draws one sprite over a rectangle as one quad or up to nine. Draw settles the sprite, the tint
 * and the screen rectangle, then branches on the type; each branch ends in Graphic's Quad, which
 * skips pieces without positive width or height. Sprite pixels run down while the interface's y
 * runs up, so the filled and sliced paths pair the screen's low y with the sprite's high y.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>A sprite (or a plain rectangle without one) over the rectangle: simple, sliced or filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public bool fillCenter = true;
    public float fillAmount = 1f;
    public FillOrigin fillOrigin;

    /// <summary>Canvas units per sprite pixel for the slices' borders.</summary>
    public float borderScale = 4f;

    /// <summary>Shown instead of the sprite while a button is pressed.</summary>
    internal Sprite? overrideSprite;

    internal override void Draw(IRenderer renderer, Matrix3x2 toScreen, Rect rect)
    {
        var shown = overrideSprite ?? sprite ?? world.atlas.white;
        var tint = color * stateTint;
        var screen = ScreenRect(toScreen, rect);
        // Screen pixels per canvas unit, measured across the width and used for the borders on
        // both axes; a zero width would divide by zero.
        var scale = rect.width == 0 ? 1f : screen.width / rect.width;
        switch (type)
        {
            // A sliced image whose sprite has no border fails this guard and is stretched as one
            // quad by the default case.
            case ImageType.Sliced when shown.border != Vector4.Zero:
                // A border of 4 sprite pixels with borderScale 4 and scale 2 comes out 32 screen
                // pixels wide.
                DrawSliced(renderer, shown, screen, shown.border * borderScale * scale, tint);
                break;
            case ImageType.Filled:
                DrawFilled(renderer, shown, screen, tint);
                break;
            default:
                Quad(renderer, shown.texture, shown.pixelRect, screen, tint);
                break;
        }
    }

    private void DrawFilled(IRenderer renderer, Sprite shown, Rect screen, Color tint)
    {
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        var src = shown.pixelRect;
        // Destination and source are cut by the same share, so the sprite is cropped and not
        // squeezed. From the right with amount 0.25, a screen rectangle at x 100 and 200 wide
        // becomes x 250 and 50 wide, showing the sprite's last quarter.
        var (dest, source) = fillOrigin switch
        {
            FillOrigin.Left => (screen with { width = screen.width * amount }, src with { width = src.width * amount }),
            FillOrigin.Right => (new Rect(screen.xMax - screen.width * amount, screen.y, screen.width * amount, screen.height),
                new Rect(src.xMax - src.width * amount, src.y, src.width * amount, src.height)),
            FillOrigin.Bottom => (screen with { height = screen.height * amount },
                new Rect(src.x, src.yMax - src.height * amount, src.width, src.height * amount)),
            _ => (new Rect(screen.x, screen.yMax - screen.height * amount, screen.width, screen.height * amount), src with { height = src.height * amount }),
        };
        Quad(renderer, shown.texture, source, dest, tint);
    }

    /// <summary>Border is left, bottom, right, top: in sprite pixels for the source, in screen pixels for the destination.</summary>
    private void DrawSliced(IRenderer renderer, Sprite shown, Rect screen, Vector4 border, Color tint)
    {
        var src = shown.pixelRect;
        var b = shown.border;
        ReadOnlySpan<float> sx = [src.x, src.x + b.X, src.xMax - b.Z, src.xMax];
        // Falls while dy rises, as row 0 is the bottom one. With y 0 to 16 and borders of 4 this
        // gives 16, 12, 4, 0, so row 0 reads from y 12 with height 4.
        ReadOnlySpan<float> sy = [src.yMax, src.yMax - b.Y, src.y + b.W, src.y];
        ReadOnlySpan<float> dx = [screen.x, screen.x + border.X, screen.xMax - border.Z, screen.xMax];
        ReadOnlySpan<float> dy = [screen.y, screen.y + border.Y, screen.yMax - border.W, screen.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter)
                {
                    continue;
                }
                var source = new Rect(sx[column], sy[row + 1], sx[column + 1] - sx[column], sy[row] - sy[row + 1]);
                var dest = new Rect(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                Quad(renderer, shown.texture, source, dest, tint);
            }
        }
    }
}
