using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Draws a frame: the world's renderers through the main camera in sorting order, then the screen overlays.</summary>
internal sealed class RenderPipeline
{
    private readonly List<Renderer?> _renderers = new();
    // Sorted every frame: keys of plain values, with the renderer by its place in the list of this frame's.
    private readonly List<(int rank, int order, float z, long sequence, int drawn)> _visible = new();
    private readonly List<Renderer> _drawn = new();
    private readonly FrameMasks _masks = new();
    private readonly RenderContext _context = new();
    private readonly KeptLayer _kept = new();
    private long _nextSequence;
    private bool _holes;

    public readonly List<Camera> cameras = new();

    /// <summary>Drawn over the world after it; the interface registers itself here.</summary>
    public Action<IRenderer>? drawOverlays;

    /// <summary>Renderers sorted at or below this layer and order are drawn into a kept picture, again only where they change.</summary>
    public void KeepUpTo(string sortingLayer, int order) => _kept.KeepUpTo(sortingLayer, order);

    public void Add(Renderer renderer)
    {
        renderer.pipelineIndex = _renderers.Count;
        _renderers.Add(renderer);
        renderer.drawSequence = _nextSequence++;
    }

    /// <summary>Leaves a hole where it was, closed at the next frame: a floor's thousands leave together.</summary>
    public void Remove(Renderer renderer)
    {
        if (renderer.pipelineIndex < 0)
        {
            return;
        }
        _renderers[renderer.pipelineIndex] = null;
        renderer.pipelineIndex = -1;
        _holes = true;
    }

    private void CloseHoles()
    {
        if (!_holes)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is { } r)
            {
                r.pipelineIndex = kept;
                _renderers[kept++] = r;
            }
        }
        _renderers.RemoveRange(kept, _renderers.Count - kept);
        _holes = false;
    }

    public Camera? mainCamera =>
        cameras.FirstOrDefault(c => c.isActiveAndEnabled && c.tag == Camera.MainCameraTag) ?? cameras.FirstOrDefault(c => c.isActiveAndEnabled);

    public void Render(World world)
    {
        var camera = mainCamera;
        var renderer = world.backend.renderer;
        renderer.BeginFrame(camera?.backgroundColor ?? Color.black);
        if (camera != null)
        {
            DrawWorld(world, renderer, camera);
        }
        renderer.BeginInterface();
        drawOverlays?.Invoke(renderer);
        renderer.EndFrame();
    }

    private void DrawWorld(World world, IRenderer renderer, Camera camera)
    {
        var context = _context.For(renderer, camera, world.backend.screenWidth, world.backend.screenHeight);
        var layers = world.sortingLayers;
        CloseHoles();
        _visible.Clear();
        _drawn.Clear();
        _masks.BeginFrame();
        _kept.BeginFrame(layers);
        foreach (var r in _renderers)
        {
            if (r is null || !r.awoken || !r.isActiveAndEnabled || !r.drawsInWorld)
            {
                continue;
            }
            if (r is SpriteMask mask)
            {
                if (mask.worldBounds is { } bounds)
                {
                    var reach = mask.ReachIn(layers);
                    _masks.Add(bounds, reach);
                    _kept.OfferMask(mask, bounds, reach);
                }
                continue;
            }
            var rank = r.sortingRank.Of(r.sortingLayerName, layers);
            if (_kept.Holds(rank, r.sortingOrder))
            {
                _kept.Offer(r, rank, r.sortingOrder);
                continue;
            }
            _visible.Add((rank, r.sortingOrder, r.transform.position.Z, r.drawSequence, _drawn.Count));
            _drawn.Add(r);
        }
        _visible.Sort(static (a, b) => CompareSorting((a.rank, a.order, a.z, a.sequence), (b.rank, b.order, b.z, b.sequence)));
        _masks.Sort();
        _kept.Draw(context, camera.backgroundColor, this);
        foreach (var (rank, order, _, _, drawn) in _visible)
        {
            DrawOne(context, _drawn[drawn], rank, order);
        }
    }

    /// <summary>The drawing order: layer rank, then order, then depth (larger z further back), then when each joined.</summary>
    internal static int CompareSorting((int rank, int order, float z, long sequence) a, (int rank, int order, float z, long sequence) b)
    {
        var c = a.rank.CompareTo(b.rank);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        if (c != 0) return c;
        c = b.z.CompareTo(a.z);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    }

    internal void DrawOne(RenderContext context, Renderer r, int rank, int order)
    {
        if (r.maskInteraction == SpriteMaskInteraction.None)
        {
            r.Draw(context, null);
            return;
        }
        _masks.DrawInside(context, r, rank, order, r.worldBounds);
    }

    /// <summary>A kept sprite's box is known from its look, compared this frame; what else is kept may have moved within its look.</summary>
    internal void DrawKept(RenderContext context, Renderer member)
    {
        if (member.maskInteraction == SpriteMaskInteraction.None)
        {
            member.Draw(context, null);
            return;
        }
        var kept = member.kept;
        _masks.DrawInside(context, member, kept.look.rank, kept.look.order, member is SpriteRenderer ? kept.bounds : member.worldBounds);
    }
}
