using System.Numerics;

namespace Cavebloom.Engine.Input;

/// <summary>Input a test drives by hand: the state set here is what the next frame reads.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _keys = new();
    private Vector2 _mouse;
    private bool _mouseDown;
    private float _wheel;

    public void MoveMouse(Vector2 screenPosition) => _mouse = screenPosition;
    public void PressMouse() => _mouseDown = true;
    public void ReleaseMouse() => _mouseDown = false;

    /// <summary>Turns the wheel for the next frame only.</summary>
    public void Scroll(float steps) => _wheel += steps;

    public void PressKey(Key key) => _keys.Add(key);
    public void ReleaseKey(Key key) => _keys.Remove(key);

    public InputSnapshot Poll()
    {
        var snapshot = new InputSnapshot(_mouse, _mouseDown, _wheel, new HashSet<Key>(_keys));
        _wheel = 0f;
        return snapshot;
    }
}
