using Cavebloom.Game.Presentation.Placeholder;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game;

internal static class Program
{
    private static int Main()
    {
        var window = new PlaceholderWindow();
        if (!window.Open())
        {
            Log.Error("Could not open the game window: there is no display, or no OpenGL on it.");
            return 1;
        }
        window.Run();
        return 0;
    }
}
