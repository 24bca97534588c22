using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Backends.Headless;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Game.Tests.Support;

/// <summary>The game on the headless backend: a manual clock of 60 frames a second and scripted input.</summary>
internal sealed class HeadlessGame : IKeyboardGame, IDisposable
{
    public const int Width = 960;
    public const int Height = 640;

    /// <summary>The keys the pilot presses, by their xdotool names.</summary>
    private static readonly Dictionary<string, Key> KeysByName = new()
    {
        ["Up"] = Key.Up, ["Down"] = Key.Down, ["Left"] = Key.Left, ["Right"] = Key.Right,
        ["q"] = Key.Q, ["e"] = Key.E, ["z"] = Key.Z, ["c"] = Key.C, ["r"] = Key.R, ["i"] = Key.I,
        ["Escape"] = Key.Escape, ["Return"] = Key.Enter, ["Tab"] = Key.Tab,
    };

    /// <summary>
    /// Silent, unless a sound device is given to hear what the game plays; the screen is the default window's unless a
    /// size is given; at a window's pace unless told not.
    /// </summary>
    public HeadlessGame(IAudioDevice? audio = null, int width = Width, int height = Height, bool pacesRealTime = true)
    {
        backend = new HeadlessBackend(width, height) { pacesRealTime = pacesRealTime };
        world = new World(audio == null ? backend : new ListeningBackend(backend, audio));
        GameSetup.Install(world, nextRunSeed);
    }

    public HeadlessBackend backend { get; }
    public World world { get; }

    /// <summary>The seed the title's next New Game plays, when a test sets one.</summary>
    public NextRunSeed nextRunSeed { get; } = new();
    public ScriptedInput input => backend.scripted;

    /// <summary>A new run and the game scene, stepped until the scene has made its views.</summary>
    public GameModel StartRun()
    {
        var model = GameModel.GenerateNewGameAndSetMain();
        world.scenes.LoadScene(GameScene.Name);
        Frames(3);
        return model;
    }

    /// <summary>The game scene over a run made beforehand, such as a tiny run.</summary>
    public GameModel Show(GameModel model)
    {
        world.scenes.LoadScene(GameScene.Name);
        Frames(3);
        return model;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Step(backend.frameSeconds);
        }
    }

    /// <summary>Frames until the condition holds, for work that finishes on another thread; false after the real time given.</summary>
    public bool FramesUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
            {
                return false;
            }
            Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    public void PressKey(string key) => Tap(KeysByName[key]);

    public void Until(Func<bool> condition, TimeSpan timeout, string what) =>
        Assert.True(FramesUntil(condition, timeout), $"Timed out after {timeout.TotalSeconds} s waiting for {what}.");

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / backend.frameSeconds));

    public void Tap(Key key)
    {
        input.PressKey(key);
        Frames(1);
        input.ReleaseKey(key);
        Frames(1);
    }

    /// <summary>Holds the pointer down over a screen point (pixels, y up) for the seconds given, then lifts it.</summary>
    public void Press(Vector2 screenPoint, float seconds)
    {
        input.MoveMouse(screenPoint);
        Frames(1);
        input.PressMouse();
        Seconds(seconds);
        input.ReleaseMouse();
        Frames(1);
    }

    public Vector2 ScreenPointOf(float x, float y)
    {
        var screen = world.mainCamera!.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The texts of the message line's entries now on screen, oldest first.</summary>
    public List<string> MessagesShown() =>
        world.Find("Canvas")!.transform.children.Where(c => c.name == "Message(Clone)")
            .Select(c => c.gameObject.GetComponentInChildren<Text>()!.text).ToList();

    public void Dispose()
    {
        world.Dispose();
        GameModel.main = null;
    }
}
