using System.Runtime.InteropServices;
using Cavebloom.Engine.Mathematics;
using Raylib_cs;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>
/// The picture the kept layer draws into: the screen and a margin round it, in colour alone, copied onto the screen
/// by whole pixels. It knows what it holds wherever its draws have not reached, so that a copy of it can stand in for
/// the screen's clear.
/// </summary>
internal sealed partial class KeptPicture
{
    /// <summary>Enough for a gliding camera to go a few cells before the picture is drawn again, at an eighth more pixels to fill.</summary>
    public const int Margin = 48;

    private RenderTexture2D? _target;

    /// <summary>What the picture holds wherever its draws have not reached, while that is known.</summary>
    public Color32? background { get; private set; }

    /// <summary>
    /// Sends the draws that follow into the picture, made again first when the screen's size has changed, and returns
    /// its height. The caller clears all of it, or a part, to the background given.
    /// </summary>
    public int Begin(Color32 clearedTo, bool whole)
    {
        var target = Target();
        Raylib.BeginTextureMode(target);
        background = whole || background == clearedTo ? clearedTo : null;
        return target.Texture.Height;
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the picture onto the screen within the screen's pixels (x0, y0) to (x1, y1), rows from the bottom: the
    /// screen's pixel (x, y) takes the picture's (x + margin + shiftX, y + margin + shiftY).
    /// </summary>
    public void CopyToScreen(int shiftX, int shiftY, int x0, int y0, int x1, int y1)
    {
        // A copy of the pixels, not a textured quad: the same pixels, for a fraction of a software rasteriser's time.
        // Both framebuffers count rows from the bottom, as screen points do.
        var (x, y) = (Margin + shiftX, Margin + shiftY);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, Target().Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(x0 + x, y0 + y, x1 + x, y1 + y, x0, y0, x1, y1, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    public void Unload()
    {
        if (_target is { } target)
        {
            Raylib.UnloadRenderTexture(target);
            _target = null;
        }
    }

    private const uint GlFramebuffer = 0x8D40;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    // Raylib-cs binds this without its arguments. Raylib names the far corner a width and a height, and passes it on
    // as the corner.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>The picture, the screen and its margin; made again when the screen's size changes.</summary>
    private RenderTexture2D Target()
    {
        var width = Raylib.GetScreenWidth() + 2 * Margin;
        var height = Raylib.GetScreenHeight() + 2 * Margin;
        if (_target is { } kept && kept.Texture.Width == width && kept.Texture.Height == height)
        {
            return kept;
        }
        Unload();
        var made = LoadColourTarget(width, height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        _target = made;
        background = null;
        return made;
    }

    /// <summary>
    /// A render texture of colour alone: raylib's own comes with a depth buffer, which flat sprites never test, and
    /// which would hold another screenful of memory.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }
}
