using Cavebloom.Engine.Input;

namespace Cavebloom.Engine;

public sealed partial class World
{
    public InputState input { get; } = new();

    /// <summary>Who takes the keys pressed: the screens open, top first, then the listeners.</summary>
    public FocusStack focus { get; } = new();
    public Rendering.SortingLayers sortingLayers { get; } = new();
    internal Rendering.RenderPipeline pipeline { get; } = new();
    internal UI.UISystem ui { get; private set; } = null!;
    public Events.EventSystem events { get; private set; } = null!;

    /// <summary>The game's sprites; holds only the placeholder and a white pixel until the game sets its own.</summary>
    public Rendering.SpriteAtlas atlas { get; set; } = new Rendering.SpriteAtlasBuilder().Build("Engine Sprites");

    /// <summary>
    /// Renderers sorted at or below this layer and order (a floor's tiles) are drawn once into a picture kept between
    /// frames and drawn again only where they change, instead of one by one every frame.
    /// </summary>
    public void KeepDrawnUpTo(string sortingLayer, int order) => pipeline.KeepUpTo(sortingLayer, order);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Rendering.Camera? mainCamera => pipeline.mainCamera;

    private void CreateServices()
    {
        ui = new UI.UISystem(this);
        events = new Events.EventSystem(this);
        pipeline.drawOverlays = ui.DrawOverlays;
    }

    private void BeginFrameInput() => input.BeginFrame(backend.input.Poll(), time.unscaledTime);

    private void ProcessEvents()
    {
        events.Process();
        focus.Dispatch(input);
    }

    private void Render()
    {
        ui.Layout();
        pipeline.Render(this);
    }
}
