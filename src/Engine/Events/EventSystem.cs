/*
 * Turns each frame's pointer state into handler calls on game objects, and keys into focus moves
 * or submits. Process raycasts once, then updates the hover and carries a press through
 * BeginPress, Follow and EndPress, which share _press and the targets chosen when the press began.
 * FindUp picks the nearest object up the hierarchy with an enabled handler, and Send calls the
 * handlers there. Keys arrive separately through TakeKey, once the focus stack has let them pass.
 * The input state must already hold the current frame when Process runs.
 */
using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Events;

/// <summary>
/// Turns the pointer into events on what lies under it (interface first, then world colliders), and
/// gives the keyboard a focus: Tab and Shift+Tab move it among the buttons, confirm presses the focused one.
/// </summary>
public sealed class EventSystem : IKeyHandler
{
    private readonly World _world;
    /// <summary>
    /// Set from the pointer going down until it is released, null otherwise; handlers of one press
    /// all receive this same object.
    /// </summary>
    private PointerEventData? _press;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private GameObject? _hovered;

    /// <summary>
    /// BoxCollider2D adds and removes itself here; the list order decides between colliders of
    /// equal z.
    /// </summary>
    internal readonly List<BoxCollider2D> colliders = new();

    internal EventSystem(World world)
    {
        _world = world;
        // Joins as a listener, not on the stack, so an open screen is offered Tab and confirm
        // first.
        world.focus.Listen(this);
    }

    /// <summary>The object with the keyboard's focus.</summary>
    public GameObject? selected { get; private set; }

    /// <summary>
    /// Null clears the focus. An inactive or destroyed object is accepted here, but the next
    /// Process drops it.
    /// </summary>
    public void SetSelectedGameObject(GameObject? gameObject) => selected = gameObject;

    /// <summary>True when the pointer is over an interface element that catches it.</summary>
    public bool IsPointerOverUI() => _world.ui.Raycast(_world.input.pointer.position, null) != null;

    /// <summary>
    /// An interface hit hides the colliders behind it and reports the screen point as its world
    /// position. Without a main camera no collider can be hit.
    /// </summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var camera = _world.mainCamera;
        var ui = _world.ui.Raycast(screenPoint, camera);
        if (ui != null)
        {
            return new RaycastResult(ui, new Vector3(screenPoint, 0), screenPoint);
        }
        if (camera == null)
        {
            return new RaycastResult(null, Vector3.Zero, screenPoint);
        }
        var point = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var hit = NearestColliderAt(new Vector2(point.X, point.Y));
        return new RaycastResult(hit?.gameObject, point with { Z = hit?.transform.position.Z ?? 0 }, screenPoint);
    }

    /// <summary>The active collider under the point with the lowest z, the first listed among equals; asked every frame, so a plain loop.</summary>
    private BoxCollider2D? NearestColliderAt(Vector2 point)
    {
        BoxCollider2D? nearest = null;
        foreach (var collider in colliders)
        {
            if (collider.isActiveAndEnabled && collider.worldBounds.Contains(point)
                && (nearest == null || collider.transform.position.Z.CompareTo(nearest.transform.position.Z) < 0))
            {
                nearest = collider;
            }
        }
        return nearest;
    }

    /// <summary>
    /// The order matters: hover changes are sent before a press, and Follow runs before EndPress so
    /// that the release handlers see the final position.
    /// </summary>
    internal void Process()
    {
        if (selected is { } focus && (focus.destroyed || !focus.activeInHierarchy))
        {
            selected = null;
        }
        var pointer = _world.input.pointer;
        var hit = Raycast(pointer.position);
        UpdateHover(hit.gameObject);
        if (pointer.pressed)
        {
            BeginPress(pointer, hit);
        }
        if (_press != null && (pointer.isDown || pointer.released))
        {
            Follow(pointer, hit);
        }
        if (pointer.released && _press != null)
        {
            EndPress(hit);
        }
        // _hovered already matches this frame's hit, so the wheel goes to what is under the
        // pointer now, even during a press.
        if (pointer.pinch != 0 && _hovered != null)
        {
            var scroll = new PointerEventData { position = pointer.position, scrollDelta = pointer.pinch, pointerCurrentRaycast = hit };
            Send<IScrollHandler>(FindUp<IScrollHandler>(_hovered), h => h.OnScroll(scroll));
        }
    }

    private void BeginPress(PointerState pointer, RaycastResult hit)
    {
        _press = new PointerEventData
        {
            position = pointer.position,
            pressPosition = pointer.position,
            pressTime = _world.time.unscaledTime,
            pointerPressRaycast = hit,
            pointerCurrentRaycast = hit,
            pointerEnter = hit.gameObject,
        };
        // The three targets are looked up separately, so a button inside a draggable list can take
        // the click while the list takes the drag.
        var downTarget = FindUp<IPointerDownHandler>(hit.gameObject);
        _clickTarget = FindUp<IPointerClickHandler>(hit.gameObject);
        _dragTarget = FindUp<IDragHandler>(hit.gameObject);
        _press.pointerPress = downTarget ?? _clickTarget;
        var press = _press;
        Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(press));
        // Pressing something without a Selectable above it leaves the focus where it was.
        if (FindUp<Selectable>(hit.gameObject) is { } selectable)
        {
            selected = selectable;
        }
    }

    private void Follow(PointerState pointer, RaycastResult hit)
    {
        var press = _press!;
        // The delta must be taken before the position is overwritten; on the frame of the press it
        // is zero.
        press.delta = pointer.position - press.position;
        press.position = pointer.position;
        press.pointerCurrentRaycast = hit;
        // On the release frame only the position, delta and raycast are refreshed; no further drag
        // is sent.
        if (_dragTarget == null || !pointer.isDown)
        {
            return;
        }
        // The pointer counts as dragging once it has strayed more than DragThreshold from the
        // press. The start is sent once, and the first OnDrag may follow in the same frame.
        if (!press.dragging && pointer.isDragging)
        {
            press.dragging = true;
            Send<IBeginDragHandler>(FindUp<IBeginDragHandler>(_dragTarget), h => h.OnBeginDrag(press));
        }
        if (press.dragging && press.delta != Vector2.Zero)
        {
            Send<IDragHandler>(_dragTarget, h => h.OnDrag(press));
        }
    }

    private void EndPress(RaycastResult hit)
    {
        var press = _press!;
        _press = null;
        // Goes to the object that took the press, wherever the pointer is now; parents are not
        // searched.
        Send<IPointerUpHandler>(press.pointerPress, h => h.OnPointerUp(press));
        // A click needs the release to find the same click target as the press. Dragging is set
        // only when there is a drag target, so a press that wanders over an object without one can
        // still click.
        if (!press.dragging && _clickTarget != null && _clickTarget == FindUp<IPointerClickHandler>(hit.gameObject))
        {
            Send<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(press));
        }
        if (press.dragging)
        {
            Send<IEndDragHandler>(FindUp<IEndDragHandler>(_dragTarget), h => h.OnEndDrag(press));
        }
        _clickTarget = null;
        _dragTarget = null;
    }

    private void UpdateHover(GameObject? now)
    {
        if (now != _hovered)
        {
            MoveHover(now);
        }
    }

    /// <summary>Apart from the check run every frame, whose locals the handlers' lambdas would otherwise capture on every call.</summary>
    private void MoveHover(GameObject? now)
    {
        var data = new PointerEventData { position = _world.input.pointer.position, pointerEnter = now };
        // Exit is sent before enter. A parent that handles both hears an exit and then an enter
        // when the pointer moves between two of its children.
        Send<IPointerExitHandler>(FindUp<IPointerExitHandler>(_hovered), h => h.OnPointerExit(data));
        _hovered = now;
        Send<IPointerEnterHandler>(FindUp<IPointerEnterHandler>(now), h => h.OnPointerEnter(data));
    }

    /// <summary>Under every screen: Tab moves the focus, confirm presses the focused button.</summary>
    bool IKeyHandler.TakeKey(Key key)
    {
        // Tab is taken even when there is nothing to focus.
        if (key == Key.Tab)
        {
            MoveFocus(_world.input.shiftHeld ? -1 : 1);
            return true;
        }
        // With an object focused, confirm is taken even if no submit handler is found; without one
        // it passes to the next listener.
        if (MoveKeys.IsConfirm(key) && selected != null)
        {
            Send<ISubmitHandler>(FindUp<ISubmitHandler>(selected), h => h.OnSubmit());
            return true;
        }
        return false;
    }

    private void MoveFocus(int step)
    {
        var order = _world.ui.Selectables();
        if (order.Count == 0)
        {
            return;
        }
        var at = order.FindIndex(s => s.gameObject == selected);
        // Wraps at both ends: of 3 buttons, stepping -1 from index 0 gives (0 - 1 + 3) % 3 = 2.
        // With no focus in the list, forward starts at the first and backward at the last.
        var next = at < 0 ? (step > 0 ? 0 : order.Count - 1) : (at + step + order.Count) % order.Count;
        selected = order[next].gameObject;
    }

    /// <summary>
    /// Starts at the object itself and climbs its parents. A component that is no Behaviour cannot
    /// be disabled, so it counts wherever it is found.
    /// </summary>
    private static GameObject? FindUp<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponents<T>().Any(c => c is not Behaviour b || b.isActiveAndEnabled))
            {
                return t.gameObject;
            }
        }
        return null;
    }

    private static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null)
        {
            return;
        }
        // Enabled state is checked just before each call, since an earlier handler may have
        // switched a later one off. An exception is logged and the remaining handlers still run.
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is not Behaviour behaviour || behaviour.isActiveAndEnabled)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Platform.Logging.Log.Exception(e);
                }
            }
        }
    }
}
