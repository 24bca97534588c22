using Cavebloom.Engine;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// The one running world, for the helpers the model and plain code call without a component at hand
/// (popups, messages, template caches). Set when the game is set up on a world.
/// </summary>
internal static class GameWorld
{
    private static World? world;

    public static World current
    {
        get => world ?? throw new InvalidOperationException("The game has not been set up on a world.");
        set => world = value;
    }

    public static bool isSet => world != null;
}
