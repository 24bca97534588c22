using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Events;

/// <summary>One press of the pointer, from down to up; it keeps reporting the pointer while it stays down.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public float pressTime { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }
    public RaycastResult pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    public GameObject? pointerEnter { get; internal set; }
    public bool dragging { get; internal set; }
    public float scrollDelta { get; internal set; }
}
