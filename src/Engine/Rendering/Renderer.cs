using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Rendering;

/// <summary>Something drawn in the world, sorted by layer, then order, then depth (larger z further back).</summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    public SpriteMaskInteraction maskInteraction;

    /// <summary>When it joined the pipeline: the last tie-break of the drawing order.</summary>
    internal long drawSequence;

    /// <summary>Its place in the pipeline's list, or -1 when not in it.</summary>
    internal int pipelineIndex = -1;

    internal RememberedRank sortingRank;

    /// <summary>Reads and sets the layer by id; needs the object to be live.</summary>
    public int sortingLayerID
    {
        get => world.sortingLayers.NameToID(sortingLayerName);
        set => sortingLayerName = world.sortingLayers.IDToName(value);
    }

    private KeptState? _kept;

    /// <summary>What the kept layer knows of it; asked only of renderers it is offered.</summary>
    internal KeptState kept => _kept ??= new KeptState();

    /// <summary>The box it draws within, so masks elsewhere are not tried; none when not known.</summary>
    internal virtual Mathematics.Rect? worldBounds => null;

    /// <summary>False for what the pipeline has nothing to draw of, such as a canvas drawn over the screen.</summary>
    internal virtual bool drawsInWorld => true;

    internal abstract void Draw(RenderContext context, Mathematics.Rect? clip);

    internal override void OnJoinWorld(World world) => world.pipeline.Add(this);
    internal override void OnLeaveWorld(World world) => world.pipeline.Remove(this);
}
