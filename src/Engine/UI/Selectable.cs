/*
 * Keeps hovered and held flags from pointer events and combines them with interactable and the
 * event system's selection to tint targetGraphic. ShowState applies the result: an accepted press,
 * a release and disabling call it at once, while changes in hover, selection or interactable show
 * at the next LateUpdate. An override of a pointer handler must call the base, or its flag goes
 * stale.
 */
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>
/// An interface element the pointer and the keyboard's focus can reach. Its state tints its target
/// graphic, and a pressed sprite, when given, shows while it is held.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Sprite? pressedSprite;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.9f, 0.9f, 0.9f);
    public Color pressedColor = new(0.7f, 0.7f, 0.7f);
    public Color selectedColor = new(1f, 0.95f, 0.6f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    private bool _hovered;
    private bool _held;

    internal override bool needsRectTransform => true;

    public bool isPressed => _held;
    public bool isSelected => world.events.selected == gameObject;

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void LateUpdate() => ShowState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (interactable)
        {
            _held = true;
            ShowState();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Cleared whatever interactable says, so a press begun before it was turned off still
        // ends.
        _held = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    protected override void OnDisable()
    {
        // LateUpdate is not called while disabled, so the flags are reset and the look refreshed
        // here.
        _held = false;
        _hovered = false;
        ShowState();
    }

    private void ShowState()
    {
        if (targetGraphic == null || targetGraphic.destroyed)
        {
            return;
        }
        // The first match wins: selected and hovered together show selectedColor, and a press
        // covers both.
        targetGraphic.stateTint = !interactable ? disabledColor
            : _held ? pressedColor
            : isSelected ? selectedColor
            : _hovered ? highlightedColor
            : normalColor;
        if (targetGraphic is Image image)
        {
            // A press can outlast interactable being turned off, so _held alone is not enough.
            image.overrideSprite = _held && interactable ? pressedSprite : null;
        }
    }
}
