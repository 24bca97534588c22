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
    /// How far the kept picture reaches past each edge of the screen, in pixels, so that it can be shown shifted by as
    /// much and still cover the screen; none where it can only be shown in place.
    /// </summary>
    int layerMargin { get; }

    /// <summary>
    /// Sends the draws that follow, until <see cref="EndLayer"/>, into the picture the backend keeps between frames,
    /// the screen grown by <see cref="layerMargin"/> on every side, cleared to the background first: all of it, or
    /// only the rectangle given in the picture's own pixels, to which they are then limited.
    /// </summary>
    void BeginLayer(Rect? region, Color background);

    void EndLayer();

    /// <summary>
    /// Shows the kept picture within a rectangle of whole screen pixels, in place of what is there; what lies outside
    /// keeps the background the frame was cleared to. The screen's pixel (x, y) takes the picture's
    /// (x + margin + shiftX, y + margin + shiftY).
    /// </summary>
    void DrawLayer(int shiftX, int shiftY, Rect area);

    /// <summary>Whether the kept picture holds its pixels, so a part can be drawn again; otherwise it is always drawn whole.</summary>
    bool redrawsLayerInPart { get; }

    /// <summary>Told once a frame, after the world and before the screen's interface draws.</summary>
    void BeginInterface()
    {
    }

    void EndFrame();
}
