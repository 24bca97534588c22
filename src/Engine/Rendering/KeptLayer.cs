using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// The renderers sorted lowest, up to a limit the game sets (its tiles), drawn into a picture that the backend keeps,
/// the screen and a margin round it, and copied onto the screen where they lie. Only where one of them, or a mask they
/// draw inside, changes is the picture drawn again. While the camera glides at one scale the picture is copied shifted
/// by the whole pixels the camera moved, and drawn whole again once it no longer covers the screen; while the scale,
/// screen or background changes they are drawn straight onto the screen. The picture starts from the background, so
/// showing it gives the same pixels as drawing the renderers straight onto the screen.
/// </summary>
internal sealed class KeptLayer
{
    // Sorted as the pipeline sorts: layer rank, order, depth (larger z further back), then when each joined.
    private List<Renderer> _members = new();
    // Those that joined or whose sorting changed this frame, merged into their places before drawing: each frame a
    // few move among thousands that stay in order.
    private readonly List<Renderer> _moving = new();
    private List<Renderer> _merged = new();
    private readonly List<SpriteMask> _masks = new();
    private (string layer, int order)? _limit;
    private (int rank, int order) _limitThisFrame;
    private long _frame;
    // The camera's view the picture was drawn under; none when it must be drawn whole.
    private CameraView? _picture;
    private readonly RenderContext _pictureContext = new();
    private Rect? _changed;
    // The picture's pixels its members have drawn in since it was last drawn whole; elsewhere it holds the background
    // the screen is cleared to, so only these are copied.
    private Rect _drawnPixels;
    // The previous frame's: a change of scale or background means the members are drawn straight.
    private CameraView _lastView;
    private Rect _lastScreen;
    private Color _lastBackground;
    private bool _sameScaleLastFrame;

    /// <summary>Keeps renderers sorted at or below this layer and order; others are drawn every frame as before.</summary>
    public void KeepUpTo(string layer, int order)
    {
        _limit = (layer, order);
        _picture = null;
    }

    /// <summary>Starts a frame's gathering: every member and mask is offered again, and those not offered have left.</summary>
    public void BeginFrame(SortingLayers layers)
    {
        _frame++;
        if (_limit is { } limit)
        {
            _limitThisFrame = (layers.RankOf(limit.layer), limit.order);
        }
    }

    public bool Holds(int rank, int order) =>
        _limit != null && (rank != _limitThisFrame.rank ? rank < _limitThisFrame.rank : order <= _limitThisFrame.order);

    public void Offer(Renderer renderer, int rank, int order)
    {
        var kept = renderer.kept;
        kept.frame = _frame;
        if (!kept.isMember)
        {
            kept.isMember = true;
            kept.look = default;
            MoveLater(renderer);
        }
        KeptLook look;
        if (renderer is SpriteRenderer sprite)
        {
            look = new KeptLook(sprite.sprite, sprite.color, sprite.flipX, sprite.flipY, sprite.transform.worldPlacement,
                sprite.maskInteraction, rank, order, sprite.drawSequence);
        }
        else
        {
            look = new KeptLook(null, default, false, false, renderer.transform.worldPlacement, renderer.maskInteraction, rank, order,
                renderer.drawSequence);
            // What it draws cannot be told from its fields: the whole picture is drawn again each frame.
            _picture = null;
        }
        if (look == kept.look)
        {
            return;
        }
        if (look.sorting != kept.look.sorting)
        {
            MoveLater(renderer);
        }
        Changed(kept.bounds);
        kept.look = look;
        kept.bounds = renderer.worldBounds;
        Changed(kept.bounds);
    }

    /// <summary>A mask opens or closes the cells of the members drawn inside it.</summary>
    public void OfferMask(SpriteMask mask, Rect bounds, MaskReach reach)
    {
        var kept = mask.kept;
        kept.frame = _frame;
        if (!kept.isMember)
        {
            kept.isMember = true;
            _masks.Add(mask);
        }
        if (kept.bounds == bounds && kept.reach == reach)
        {
            return;
        }
        Changed(kept.bounds);
        kept.bounds = bounds;
        kept.reach = reach;
        Changed(bounds);
    }

    /// <summary>Draws into the kept picture what changed since the last frame, then shows it, when anything is kept.</summary>
    public void Draw(RenderContext context, Color background, RenderPipeline pipeline)
    {
        DropLeavers();
        PutMovingInPlace();
        var view = context.view;
        var sameScale = view.pixelsPerUnit == _lastView.pixelsPerUnit && context.screen == _lastScreen && background == _lastBackground;
        var still = sameScale && view.origin == _lastView.origin;
        // A zoom eases a step every frame: the scale holding two frames running says it has settled.
        var gliding = !still && sameScale && _sameScaleLastFrame && context.renderer.layerMargin > 0;
        _sameScaleLastFrame = sameScale;
        _lastView = view;
        _lastScreen = context.screen;
        _lastBackground = background;
        if (_members.Count == 0)
        {
            // The picture is not shown meanwhile, so whatever comes to be kept next starts it anew.
            _picture = null;
            return;
        }
        if (!still && !gliding)
        {
            // A picture drawn now would be thrown away at the next frame, so the members go straight onto the screen
            // (cleared to the same background), and the picture waits.
            _picture = null;
            _changed = null;
            DrawMembers(context, pipeline);
            return;
        }
        var renderer = context.renderer;
        if (_picture is not { } drawnAt || ShiftTo(drawnAt, view, renderer.layerMargin) is not { } shift
            || (_changed != null && !renderer.redrawsLayerInPart))
        {
            _picture = drawnAt = view;
            shift = (0, 0);
            var picture = PictureContext(context, drawnAt);
            renderer.BeginLayer(null, background);
            DrawMembers(picture, pipeline);
            renderer.EndLayer();
            _drawnPixels = MembersArea() is { } area ? WholePixels(picture, area) : picture.screen;
        }
        else if (_changed is { } changed)
        {
            DrawPart(PictureContext(context, drawnAt), background, pipeline, changed);
        }
        _changed = null;
        var margin = renderer.layerMargin;
        var shown = new Rect(_drawnPixels.x - margin - shift.x, _drawnPixels.y - margin - shift.y, _drawnPixels.width, _drawnPixels.height)
            .Intersect(context.screen);
        if (shown.width > 0 && shown.height > 0)
        {
            renderer.DrawLayer(shift.x, shift.y, shown);
        }
    }

    /// <summary>The box the members draw within, or none where one of them may draw beyond any box it tells.</summary>
    private Rect? MembersArea()
    {
        Rect? area = null;
        foreach (var member in _members)
        {
            if (member.kept.bounds is { } bounds)
            {
                area = area is { } known ? known.Union(bounds) : bounds;
            }
            else if (member is not SpriteRenderer)
            {
                return null;
            }
        }
        // A sprite renderer without a box has no sprite and draws nothing.
        return area ?? new Rect(0, 0, 0, 0);
    }

    /// <summary>The screen pixels a world rectangle touches, whole, within the screen.</summary>
    private static Rect WholePixels(RenderContext context, Rect world)
    {
        var onScreen = context.ScreenRectOf(world);
        return Rect.FromMinMax(
            new Vector2(MathF.Floor(onScreen.x), MathF.Floor(onScreen.y)),
            new Vector2(MathF.Ceiling(onScreen.xMax), MathF.Ceiling(onScreen.yMax))).Intersect(context.screen);
    }

    /// <summary>
    /// The pixels a picture drawn under one view is shifted by to show another of the same scale, when it still covers
    /// the screen. The camera shows the world at whole pixels, so the shifted picture has exactly the pixels of drawing
    /// straight.
    /// </summary>
    private static (int x, int y)? ShiftTo(CameraView drawnAt, CameraView now, int margin)
    {
        if (drawnAt.pixelsPerUnit != now.pixelsPerUnit)
        {
            return null;
        }
        var (x, y) = ((int)(drawnAt.origin.X - now.origin.X), (int)(drawnAt.origin.Y - now.origin.Y));
        return Math.Abs(x) <= margin && Math.Abs(y) <= margin ? (x, y) : null;
    }

    /// <summary>The picture as a screen of its own: the screen and its margin, seen under the view it was drawn at.</summary>
    private RenderContext PictureContext(RenderContext context, CameraView drawnAt)
    {
        var margin = context.renderer.layerMargin;
        var grown = drawnAt with { origin = drawnAt.origin + new Vector2(margin) };
        return _pictureContext.For(context.renderer, context.camera, grown, (int)context.screen.width + 2 * margin, (int)context.screen.height + 2 * margin);
    }

    private void DrawMembers(RenderContext context, RenderPipeline pipeline)
    {
        foreach (var member in _members)
        {
            pipeline.DrawKept(context, member);
        }
    }

    private void MoveLater(Renderer renderer)
    {
        if (!renderer.kept.moving)
        {
            renderer.kept.moving = true;
            _moving.Add(renderer);
        }
    }

    /// <summary>Merges the moving, sorted, with the members that kept their sorting; the order is the same as sorting all again.</summary>
    private void PutMovingInPlace()
    {
        if (_moving.Count == 0)
        {
            return;
        }
        _moving.Sort(static (a, b) => Compare(a, b));
        _merged.Clear();
        var next = 0;
        foreach (var member in _members)
        {
            if (member.kept.moving)
            {
                continue;
            }
            while (next < _moving.Count && Compare(_moving[next], member) < 0)
            {
                _merged.Add(_moving[next++]);
            }
            _merged.Add(member);
        }
        for (; next < _moving.Count; next++)
        {
            _merged.Add(_moving[next]);
        }
        foreach (var moved in _moving)
        {
            moved.kept.moving = false;
        }
        _moving.Clear();
        (_members, _merged) = (_merged, _members);
    }

    private static int Compare(Renderer a, Renderer b) => RenderPipeline.CompareSorting(a.kept.look.sorting, b.kept.look.sorting);

    /// <summary>Clears the changed area, in whole screen pixels, and draws again every member that reaches into it.</summary>
    private void DrawPart(RenderContext context, Color background, RenderPipeline pipeline, Rect changed)
    {
        var pixels = WholePixels(context, changed);
        if (pixels.width <= 0 || pixels.height <= 0)
        {
            return;
        }
        _drawnPixels = _drawnPixels.Union(pixels);
        // A pixel's width more in the world, so a member whose edge only grazes the cleared pixels is drawn again too.
        var margin = 1f / context.pixelsPerUnit;
        var reach = Rect.FromMinMax(
            context.ScreenToWorld(pixels.min) - new Vector2(margin),
            context.ScreenToWorld(pixels.max) + new Vector2(margin));
        context.renderer.BeginLayer(pixels, background);
        foreach (var member in _members)
        {
            if (member.kept.bounds is { } bounds && bounds.Overlaps(reach))
            {
                pipeline.DrawKept(context, member);
            }
        }
        context.renderer.EndLayer();
    }

    private void Changed(Rect? bounds)
    {
        if (bounds is not { } area)
        {
            return;
        }
        _changed = _changed is { } known ? known.Union(area) : area;
    }

    /// <summary>Members and masks not offered this frame (switched off, destroyed, moved above the limit) leave their area to redraw.</summary>
    private void DropLeavers()
    {
        DropLeavers(_members);
        DropLeavers(_masks);
    }

    private void DropLeavers<T>(List<T> kept) where T : Renderer
    {
        var stay = 0;
        for (var i = 0; i < kept.Count; i++)
        {
            var renderer = kept[i];
            var state = renderer.kept;
            if (state.frame == _frame)
            {
                kept[stay++] = renderer;
                continue;
            }
            state.isMember = false;
            Changed(state.bounds);
            state.bounds = null;
        }
        kept.RemoveRange(stay, kept.Count - stay);
    }

}
