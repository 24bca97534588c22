using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Engine;
using Cavebloom.Engine.Backends.Headless;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Pilot;

/// <summary>
/// The game on the headless backend, for a pilot: a manual clock and scripted keys, with preferences of a
/// player who has finished the tutorial.
/// </summary>
internal sealed class PilotGame : IDisposable
{
    private const int Width = 960;
    private const int Height = 640;

    public PilotGame(float frameSeconds)
    {
        GamePreferences.current.SetInt(TutorialFloor.HasSeenPrologueKey, 1);
        // Nobody watches the pilot play: the turn engine's waits end at once.
        backend = new HeadlessBackend(Width, Height) { frameSeconds = frameSeconds, pacesRealTime = false };
        world = new World(backend);
        GameSetup.Install(world, nextRunSeed);
    }

    public HeadlessBackend backend { get; }
    public NextRunSeed nextRunSeed { get; } = new();
    public World world { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    private void Frame() => world.Step(backend.frameSeconds);

    /// <summary>Frames until the condition holds; false once the game's own seconds given have passed.</summary>
    public bool FramesUntil(Func<bool> condition, float seconds)
    {
        for (var frame = 0f; !condition(); frame += backend.frameSeconds)
        {
            if (frame > seconds)
            {
                return false;
            }
            Frame();
        }
        return true;
    }

    public void Tap(Key key)
    {
        backend.scripted.PressKey(key);
        Frames(1);
        backend.scripted.ReleaseKey(key);
        Frames(1);
    }

    public void Dispose() => world.Dispose();
}
