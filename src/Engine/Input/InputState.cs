using System.Numerics;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Engine.Input;

/// <summary>This frame's input: keys with their presses and releases, the pointer, and the game's moves.</summary>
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

    public bool GetKey(Key key) => _current.keysDown.Contains(key);
    public bool GetKeyDown(Key key) => _current.keysDown.Contains(key) && !_previous.keysDown.Contains(key);
    public bool GetKeyUp(Key key) => !_current.keysDown.Contains(key) && _previous.keysDown.Contains(key);

    public bool confirmPressed => AnyDown(MoveKeys.Confirm);
    public bool cancelPressed => AnyDown(MoveKeys.Cancel);

    // Asked every frame by several views: plain loops, with no delegate or enumerator to allocate.
    private static readonly KeyValuePair<Key, Vector2Int>[] Moves = MoveKeys.Moves.ToArray();

    private bool AnyDown(IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (GetKeyDown(keys[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A move key pressed this frame; (0, 0) is the centre key.</summary>
    public bool TryGetMovePressed(out Vector2Int move) => TryFindMove(held: false, out move);

    /// <summary>A move key held down now.</summary>
    public bool TryGetMoveHeld(out Vector2Int move) => TryFindMove(held: true, out move);

    private bool TryFindMove(bool held, out Vector2Int move)
    {
        foreach (var (key, offset) in Moves)
        {
            if (held ? GetKey(key) : GetKeyDown(key))
            {
                move = offset;
                return true;
            }
        }
        move = Vector2Int.zero;
        return false;
    }

    internal void BeginFrame(InputSnapshot snapshot, float now)
    {
        _previous = _current;
        _current = snapshot;
        pointer.Update(_previous, _current, now);
    }

    internal bool shiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
}
