/*
 * Gives the engine tests a world on the headless backend that moves only when told to, by frames
 * through Step or by real seconds through Run.
 */
using Cavebloom.Engine.Backends.Headless;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests;

/// <summary>A headless world with a manual clock of 60 frames a second.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld(int width = 1280, int height = 720, bool pacesRealTime = true)
    {
        backend = new HeadlessBackend(width, height) { pacesRealTime = pacesRealTime };
        world = new World(backend);
    }

    public HeadlessBackend backend { get; }
    public World world { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    /// <summary>Steps frames until at least the given real seconds have passed.</summary>
    public void Run(float seconds)
    {
        // The small tolerance keeps a rounding error from costing an extra frame: Run(0.05f) stops
        // after three frames even if their sum falls slightly short of 0.05.
        var end = world.time.unscaledTime + seconds - 1e-4f;
        while (world.time.unscaledTime < end)
        {
            world.Step(Frame);
        }
    }

    public GameObject Spawn(string name, Action<GameObject>? setUp = null)
    {
        var gameObject = new GameObject(name);
        // Runs before the object joins the scene, so components and fields set here are in place
        // when it goes live.
        setUp?.Invoke(gameObject);
        return world.activeScene.Add(gameObject);
    }

    public void Dispose() => world.Dispose();
}
