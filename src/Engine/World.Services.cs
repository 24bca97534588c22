using Cavebloom.Engine.Input;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine;

public sealed partial class World
{
    public InputState input { get; } = new();

    private void CreateServices()
    {
    }

    private void RegisterService(Component component)
    {
    }

    private void UnregisterService(Component component)
    {
    }

    private void BeginFrameInput() => input.BeginFrame(backend.input.Poll(), time.unscaledTime);

    private void ProcessEvents()
    {
    }

    private void Render()
    {
        backend.renderer.BeginFrame(Color.black);
        backend.renderer.EndFrame();
    }
}
