using Cavebloom.Engine;
using Cavebloom.Engine.Backends.Window;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game;

internal static class Program
{
    public const string Title = "Cavebloom";
    public const int Width = 960;
    public const int Height = 640;

    private static int Main()
    {
        // Raylib's X11 backend crashes instead of failing when there is no display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Log.Error("Could not open the game window: there is no display, or no OpenGL on it.");
            return 1;
        }
        // Taken before anything reads the folder, so that a second game on it moves and writes nothing there.
        DataDirectory.Open();
        using var world = OpenTitle();
        world.Run();
        return 0;
    }

    /// <summary>The game's window with the title on its way: its first frame draws the title.</summary>
    public static World OpenTitle()
    {
        // The pictures are drawn in memory while the window and its OpenGL open: neither needs the other.
        var atlas = Task.Run(GameArt.Build);
        var world = new World(new RaylibBackend(Width, Height, Title));
        GameSetup.Install(world, atlas.Result);
        world.scenes.LoadScene(IntroScene.Name);
        return world;
    }
}
