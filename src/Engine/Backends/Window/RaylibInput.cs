/*
 * Polls raylib's current state into an InputSnapshot. A table built once pairs the engine's keys
 * with raylib's, and each Poll walks it to collect the held keys, then compares them, the mouse
 * and the wheel with the last snapshot to decide whether a new one is needed.
 */
using System.Numerics;
using Cavebloom.Engine.Input;
using Raylib_cs;

namespace Cavebloom.Engine.Backends.Window;

/// <summary>Reads the mouse (as the finger), the wheel and the keyboard from raylib; y is turned to point up.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeys();

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>
        {
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadDecimal, KeyboardKey.KpDecimal),
            (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.F12, KeyboardKey.F12),
        };
        for (var i = 0; i < 26; i++)
        {
            // Counts on letters being consecutive in both enums: i = 2 pairs Key.C with
            // KeyboardKey.C. The digits and keypad below rely on the same.
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            keys.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        return keys.ToArray();
    }

    /// <summary>
    /// Scratch set, refilled by each Poll and not handed out.
    /// </summary>
    private readonly HashSet<Key> _held = new();
    private InputSnapshot _last = InputSnapshot.Idle;

    /// <summary>Most frames nothing changes, and then the last snapshot serves again instead of a new one with its own set.</summary>
    public InputSnapshot Poll()
    {
        var raylibMouse = Raylib.GetMousePosition();
        // Raylib counts y from the top: in a window 720 high, 20 becomes 700.
        var mouse = new Vector2(raylibMouse.X, Raylib.GetScreenHeight() - raylibMouse.Y);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var wheel = Raylib.GetMouseWheelMove();
        _held.Clear();
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                _held.Add(key);
            }
        }
        if (_last.mousePosition != mouse || _last.mouseDown != down || _last.wheel != wheel || !_last.keysDown.SetEquals(_held))
        {
            // The snapshot gets its own copy of the set, since the next Poll clears _held and
            // would otherwise change a snapshot already handed out.
            _last = new InputSnapshot(mouse, down, wheel, new HashSet<Key>(_held));
        }
        return _last;
    }
}
