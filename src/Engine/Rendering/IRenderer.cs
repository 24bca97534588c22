using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Drawing primitives a backend offers. Screen positions are pixels from the lower-left corner.</summary>
public interface IRenderer
{
    void BeginFrame(Color background);
    void DrawSprite(in SpriteDraw draw);

    /// <summary>
    /// Draws one line of text in the built-in font with its top-left corner at the point, ringed by the outline
    /// colour when that is not clear.
    /// </summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color, Color outline = default);

    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a screen rectangle until the matching pop; clips nest by intersection.</summary>
    void PushClip(Rect screenRect);

    void PopClip();

    /// <summary>
    /// Sends the draws that follow, until <see cref="EndLayer"/>, into the picture the backend keeps between frames,
    /// cleared to the background first: all of it, or only the screen rectangle given, to which they are then limited.
    /// </summary>
    void BeginLayer(Rect? region, Color background);

    void EndLayer();

    /// <summary>
    /// Shows the kept picture within a rectangle of whole screen pixels, in place of what is there; what lies outside
    /// keeps the background the frame was cleared to.
    /// </summary>
    void DrawLayer(Rect area);

    /// <summary>Whether the kept picture holds its pixels, so a part can be drawn again; otherwise it is always drawn whole.</summary>
    bool redrawsLayerInPart { get; }

    /// <summary>Told once a frame, after the world and before the screen's interface draws.</summary>
    void BeginInterface()
    {
    }

    void EndFrame();
}
