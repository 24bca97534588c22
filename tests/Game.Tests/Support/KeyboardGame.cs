using Cavebloom.Engine;

namespace Cavebloom.Game.Tests.Support;

/// <summary>A game played by key presses, in a window or headless, as the pilot plays it.</summary>
internal interface IKeyboardGame
{
    /// <summary>Presses and releases a key named as xdotool names it.</summary>
    void PressKey(string key);

    /// <summary>Runs frames until the condition holds; fails after the timeout with the message.</summary>
    void Until(Func<bool> condition, TimeSpan timeout, string what);

    /// <summary>The world the game runs in, for what a player can read off the screen.</summary>
    World world { get; }
}
