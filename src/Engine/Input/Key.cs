/*
 * Names keys independently of any backend; FocusStack walks them in value order, so reordering
 * changes which of two keys pressed together is offered first.
 */
namespace Cavebloom.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadDecimal,
    Enter, Space, Escape, Tab, Backspace, LeftShift, RightShift, F12,
}
