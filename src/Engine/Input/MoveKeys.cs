/*
 * Maps keys to steps with x to the right and y up, and tells which keys confirm or cancel;
 * EventSystem uses IsConfirm to submit the focused object.
 */
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Engine.Input;

/// <summary>The keyboard's moves (arrows, WASD, numpad with diagonals; numpad 5 is the centre), confirm and cancel.</summary>
public static class MoveKeys
{
    /// <summary>
    /// Keypad5 has an entry of (0, 0), so a key found here need not move anything; look up other
    /// keys with TryGetValue, as unlisted ones throw.
    /// </summary>
    public static IReadOnlyDictionary<Key, Vector2Int> Moves { get; } = new Dictionary<Key, Vector2Int>
    {
        [Key.Up] = new(0, 1),
        [Key.Down] = new(0, -1),
        [Key.Left] = new(-1, 0),
        [Key.Right] = new(1, 0),
        [Key.W] = new(0, 1),
        [Key.S] = new(0, -1),
        [Key.A] = new(-1, 0),
        [Key.D] = new(1, 0),
        [Key.Keypad8] = new(0, 1),
        [Key.Keypad2] = new(0, -1),
        [Key.Keypad4] = new(-1, 0),
        [Key.Keypad6] = new(1, 0),
        [Key.Keypad7] = new(-1, 1),
        [Key.Keypad9] = new(1, 1),
        [Key.Keypad1] = new(-1, -1),
        [Key.Keypad3] = new(1, -1),
        [Key.Keypad5] = new(0, 0),
    };

    public static bool IsConfirm(Key key) => key is Key.Enter or Key.KeypadEnter or Key.Space;

    public static bool IsCancel(Key key) => key == Key.Escape;
}
