using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// A renderer without a screen: it keeps the last frame's draws so tests can read what would be shown. The kept
/// layer is a list of draws, shown in the frame's list where the layer is shown, so the list is what a player sees.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>Width of one character per unit of text size; the built-in font is about this wide.</summary>
    public const float CharacterWidth = 0.6f;

    // The frame being drawn and the last one drawn trade places at the end of each frame; the last one is
    // copied out only when read, as most frames nobody reads.
    private List<SpriteDraw> _sprites = new();
    private List<SpriteDraw> _shownSprites = new();
    private IReadOnlyList<SpriteDraw>? _spritesRead;
    private readonly List<SpriteDraw> _layer = new();
    private List<SpriteDraw> _drawingInto;
    private List<(string text, Vector2 topLeft, float size, Color color, Color outline)> _texts = new();
    private List<(string text, Vector2 topLeft, float size, Color color, Color outline)> _shownTexts = new();
    private IReadOnlyList<(string text, Vector2 topLeft, float size, Color color, Color outline)>? _textsRead;
    private readonly Stack<Rect> _clips = new();

    /// <summary>The last frame's sprites, a copy of its own that later frames leave as it is.</summary>
    public IReadOnlyList<SpriteDraw> sprites => _spritesRead ??= _shownSprites.ToList();

    /// <summary>The last frame's texts, a copy of its own that later frames leave as it is.</summary>
    public IReadOnlyList<(string text, Vector2 topLeft, float size, Color color, Color outline)> texts => _textsRead ??= _shownTexts.ToList();

    public int frames { get; private set; }

    public RecordingRenderer() => _drawingInto = _sprites;

    /// <summary>A list cannot be drawn into in part: the layer is recorded whole each time it changes.</summary>
    public bool redrawsLayerInPart => false;

    /// <summary>How many of the last frame's sprites and texts belong to the world; the screen's interface drew the rest.</summary>
    public (int sprites, int texts) worldDraws { get; private set; }

    private (int sprites, int texts) _worldDraws;

    public void BeginFrame(Color background)
    {
        _sprites.Clear();
        _texts.Clear();
        _clips.Clear();
        _worldDraws = (-1, -1);
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        if (!_clips.TryPeek(out var clip) || clip.Overlaps(BoundsOf(draw)))
        {
            _drawingInto.Add(draw);
        }
    }

    public void BeginLayer(Rect? region, Color background)
    {
        _layer.Clear();
        _drawingInto = _layer;
    }

    public void EndLayer() => _drawingInto = _sprites;

    /// <summary>The list has no margin, so the kept layer only ever shows it in place.</summary>
    public int layerMargin => 0;

    /// <summary>The layer's draws all lie within the area it is shown in.</summary>
    public void DrawLayer(int shiftX, int shiftY, Rect area) => _sprites.AddRange(_layer);

    private static Rect BoundsOf(in SpriteDraw draw) =>
        new(draw.position.X - draw.pivot.X * draw.size.X, draw.position.Y - draw.pivot.Y * draw.size.Y, draw.size.X, draw.size.Y);

    public void DrawText(string text, Vector2 topLeft, float size, Color color, Color outline = default) => _texts.Add((text, topLeft, size, color, outline));

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * CharacterWidth, size);

    public void PushClip(Rect screenRect) => _clips.Push(_clips.TryPeek(out var outer) ? outer.Intersect(screenRect) : screenRect);

    public void PopClip() => _clips.TryPop(out _);

    public void BeginInterface() => _worldDraws = (_sprites.Count, _texts.Count);

    public void EndFrame()
    {
        worldDraws = _worldDraws.sprites < 0 ? (_sprites.Count, _texts.Count) : _worldDraws;
        (_sprites, _shownSprites) = (_shownSprites, _sprites);
        (_texts, _shownTexts) = (_shownTexts, _texts);
        (_spritesRead, _textsRead) = (null, null);
        _drawingInto = _sprites;
        frames++;
    }
}
