using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Draws a frame: the world's renderers through the main camera in sorting order, then the screen overlays.</summary>
internal sealed class RenderPipeline
{
    private readonly List<Renderer> _renderers = new();
    private readonly Dictionary<Renderer, long> _sequence = new();
    private readonly List<(int rank, int order, float z, long sequence, Renderer renderer)> _visible = new();
    private readonly List<SpriteMask> _masks = new();
    private long _nextSequence;

    public readonly List<Camera> cameras = new();

    /// <summary>Drawn over the world after it; the interface registers itself here.</summary>
    public Action<IRenderer>? drawOverlays;

    public void Add(Renderer renderer)
    {
        _renderers.Add(renderer);
        _sequence[renderer] = _nextSequence++;
    }

    public void Remove(Renderer renderer)
    {
        _renderers.Remove(renderer);
        _sequence.Remove(renderer);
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
        drawOverlays?.Invoke(renderer);
        renderer.EndFrame();
    }

    private void DrawWorld(World world, IRenderer renderer, Camera camera)
    {
        var context = new RenderContext(renderer, camera, world.backend.screenWidth, world.backend.screenHeight);
        var layers = world.sortingLayers;
        var masks = _masks;
        masks.Clear();
        _visible.Clear();
        foreach (var r in _renderers)
        {
            if (!r.awoken || !r.isActiveAndEnabled)
            {
                continue;
            }
            if (r is SpriteMask mask)
            {
                masks.Add(mask);
                continue;
            }
            _visible.Add((layers.RankOf(r.sortingLayerName), r.sortingOrder, r.transform.position.Z, _sequence[r], r));
        }
        _visible.Sort(static (a, b) =>
        {
            var c = a.rank.CompareTo(b.rank);
            if (c != 0) return c;
            c = a.order.CompareTo(b.order);
            if (c != 0) return c;
            c = b.z.CompareTo(a.z);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        });
        foreach (var (rank, order, _, _, r) in _visible)
        {
            if (r.maskInteraction == SpriteMaskInteraction.None)
            {
                r.Draw(context, null);
                continue;
            }
            foreach (var mask in masks)
            {
                if (mask.Covers(rank, order, layers) && mask.worldBounds is { } bounds)
                {
                    r.Draw(context, bounds);
                }
            }
        }
    }
}
