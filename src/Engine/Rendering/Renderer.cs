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

    /// <summary>Reads and sets the layer by id; needs the object to be live.</summary>
    public int sortingLayerID
    {
        get => world.sortingLayers.NameToID(sortingLayerName);
        set => sortingLayerName = world.sortingLayers.IDToName(value);
    }

    /// <summary>The box it draws within, so masks elsewhere are not tried; none when not known.</summary>
    internal virtual Mathematics.Rect? worldBounds => null;

    internal abstract void Draw(RenderContext context, Mathematics.Rect? clip);

    internal override void OnJoinWorld(World world) => world.pipeline.Add(this);
    internal override void OnLeaveWorld(World world) => world.pipeline.Remove(this);
}
