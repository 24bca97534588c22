using System.Numerics;

namespace Cavebloom.Engine.Input;

/// <summary>
/// The mouse read as one finger: where it is, whether it is down and for how long, whether it
/// dragged, and a tap when it lifts quickly without dragging. The wheel stands for a pinch.
/// </summary>
public sealed class PointerState
{
    /// <summary>Screen pixels a press may wander before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Longest press that still counts as a tap.</summary>
    public const float TapSeconds = 0.5f;

    public Vector2 position { get; private set; }
    public Vector2 delta { get; private set; }
    public bool isDown { get; private set; }
    public bool pressed { get; private set; }
    public bool released { get; private set; }
    public Vector2 pressPosition { get; private set; }
    public float pressTime { get; private set; }
    public float holdTime { get; private set; }
    public bool isDragging { get; private set; }
    public bool tapped { get; private set; }

    /// <summary>Wheel steps this frame; positive spreads the fingers (zooms in).</summary>
    public float pinch { get; private set; }

    internal void Update(InputSnapshot previous, InputSnapshot current, float now)
    {
        delta = current.mousePosition - position;
        position = current.mousePosition;
        pinch = current.wheel;
        pressed = current.mouseDown && !previous.mouseDown;
        released = !current.mouseDown && previous.mouseDown;
        isDown = current.mouseDown;
        if (pressed)
        {
            pressPosition = position;
            pressTime = now;
            isDragging = false;
        }
        if (isDown || released)
        {
            holdTime = now - pressTime;
            isDragging |= Vector2.Distance(position, pressPosition) > DragThreshold;
        }
        tapped = released && !isDragging && holdTime < TapSeconds;
    }
}
