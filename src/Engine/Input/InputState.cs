using System.Numerics;

namespace Cavebloom.Engine.Input;

/// <summary>This frame's input: keys with their presses and releases, and the pointer.</summary>
public sealed class InputState
{
    private InputSnapshot _previous = InputSnapshot.Idle;
    private InputSnapshot _current = InputSnapshot.Idle;

    public PointerState pointer { get; } = new();

    public Vector2 mousePosition => _current.mousePosition;
    public float mouseScrollDelta => _current.wheel;
    public bool GetMouseButton() => _current.mouseDown;
    public bool GetMouseButtonDown() => pointer.pressed;
    public bool GetMouseButtonUp() => pointer.released;

    /// <summary>Whether any key is held this frame; with none, no key can have gone down.</summary>
    internal bool anyKeyHeld => _current.keysDown.Count > 0;

    public bool GetKey(Key key) => _current.keysDown.Contains(key);
    public bool GetKeyDown(Key key) => _current.keysDown.Contains(key) && !_previous.keysDown.Contains(key);
    public bool GetKeyUp(Key key) => !_current.keysDown.Contains(key) && _previous.keysDown.Contains(key);

    internal void BeginFrame(InputSnapshot snapshot, float now)
    {
        _previous = _current;
        _current = snapshot;
        pointer.Update(_previous, _current, now);
    }

    public bool shiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
}
