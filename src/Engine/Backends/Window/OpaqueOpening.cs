using Cavebloom.Engine.Mathematics;
using Raylib_cs;
using Texture = Cavebloom.Engine.Rendering.Texture;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>
/// Turns blending off while a pass opens with opaque sprites, as a floor's tiles are: an opaque pixel blended over
/// anything is itself, and the software rasteriser then need not read what lies beneath. The first draw that is not
/// opaque turns it back on for the rest of the pass, so a pass sends the batch at most twice for it.
/// </summary>
internal sealed class OpaqueOpening
{
    // Whether every texel in a range of a texture is opaque; a floor shows a few hundred sprites over and over.
    private readonly Dictionary<(Texture texture, (int left, int top, int right, int bottom) texels), bool> _opaque = new();
    private bool _opening;
    private bool _blendingOff;

    /// <summary>A pass begins: the screen's after its clear, or the kept picture's.</summary>
    public void BeginPass()
    {
        End();
        _opening = true;
    }

    /// <summary>Told before each sprite with the alpha its tint draws with.</summary>
    public void Before(Texture texture, Rect source, byte tintAlpha)
    {
        if (!_opening)
        {
            return;
        }
        if (tintAlpha == 255 && IsOpaque(texture, source))
        {
            SetBlending(false);
            return;
        }
        End();
    }

    /// <summary>Ends the opening, blending again; before text, the interface, and the end of the pass.</summary>
    public void End()
    {
        _opening = false;
        SetBlending(true);
    }

    private void SetBlending(bool on)
    {
        if (_blendingOff != on)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        _blendingOff = !on;
    }

    private bool IsOpaque(Texture texture, Rect source)
    {
        // Nearest sampling reads the texels the source touches, a part of one included; keyed on those, a sprite
        // cropped a little differently each frame adds no more entries.
        var texels = ((int)MathF.Floor(source.x), (int)MathF.Floor(source.y), (int)MathF.Ceiling(source.xMax), (int)MathF.Ceiling(source.yMax));
        if (_opaque.TryGetValue((texture, texels), out var known))
        {
            return known;
        }
        var (left, top, right, bottom) = texels;
        var opaque = true;
        for (var y = top; opaque && y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (texture.GetPixel(x, y).a != 255)
                {
                    opaque = false;
                    break;
                }
            }
        }
        _opaque[(texture, texels)] = opaque;
        return opaque;
    }
}
