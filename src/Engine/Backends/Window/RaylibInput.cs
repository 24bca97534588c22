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
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        };
        for (var i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            keys.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        return keys.ToArray();
    }

    public InputSnapshot Poll()
    {
        var mouse = Raylib.GetMousePosition();
        var down = new HashSet<Key>();
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                down.Add(key);
            }
        }
        return new InputSnapshot(new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), down);
    }
}
