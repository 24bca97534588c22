using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>
/// The backpack and the equipment by keyboard: I opens the backpack (or takes the keyboard to it when it is
/// already shown) and a second I, or Escape, closes it. While the keyboard is on it, the move keys walk a frame
/// over the backpack's and the equipment's slots instead of stepping, and confirm opens the item's popup. A
/// backpack opened by the pointer, or shown by the tutorial, leaves the keys to the play field.
/// </summary>
internal sealed class InventoryKeys : Behaviour
{
    public const Key ToggleKey = Key.I;

    private static InventoryKeys? instance;

    public PlayerBackpackController? backpack;
    public Transform? backpackSlots;
    public Transform? equipmentSlots;
    public RectTransform? cursorMark;
    public int focus;
    public bool navigating;

    /// <summary>True while the keyboard walks the backpack, so the play field leaves the move keys alone.</summary>
    public static bool capturesKeys => instance is { destroyed: false, isActiveAndEnabled: true, navigating: true, backpack.isOpen: true };

    protected override void Awake() => instance = this;

    private List<InventorySlotController> Slots() =>
        new[] { backpackSlots, equipmentSlots }.Where(holder => holder != null)
            .SelectMany(holder => holder!.children.Select(child => child.gameObject.GetComponent<InventorySlotController>()))
            .OfType<InventorySlotController>().Where(slot => slot.isActiveAndEnabled).ToList();

    protected override void LateUpdate()
    {
        if (backpack == null)
        {
            return;
        }
        var input = world.input;
        navigating &= backpack.isOpen;
        if (!navigating && !input.GetKeyDown(ToggleKey))
        {
            cursorMark?.gameObject.SetActive(false);
            return;
        }
        var popupOpen = world.FindWithTag(PopupController.Tag) != null;
        if (!popupOpen && (input.GetKeyDown(ToggleKey) || (navigating && input.cancelPressed)))
        {
            Toggle();
        }
        var open = navigating && !popupOpen;
        cursorMark?.gameObject.SetActive(open);
        if (!open)
        {
            return;
        }
        var slots = Slots();
        if (slots.Count == 0)
        {
            return;
        }
        FollowPointer(slots);
        focus = Math.Clamp(focus, 0, slots.Count - 1);
        if (DirectionalPick.PressedDirection(input) is { } direction
            && DirectionalPick.Next(Centre(slots[focus]), slots.Select(Centre).ToList(), direction) is { } next)
        {
            focus = next;
        }
        Focus(slots[focus]);
    }

    /// <summary>Closes the backpack the keyboard is on; otherwise opens it if need be and takes the keyboard to its first slot.</summary>
    private void Toggle()
    {
        if (navigating)
        {
            backpack!.ToggleInventory();
            navigating = false;
            return;
        }
        if (!backpack!.isOpen)
        {
            backpack.ToggleInventory();
        }
        navigating = true;
        focus = 0;
        world.events.SetSelectedGameObject(null);
    }

    /// <summary>A slot chosen by the pointer becomes the keyboard's too.</summary>
    private void FollowPointer(List<InventorySlotController> slots)
    {
        if (world.events.selected is { } selected && slots.FindIndex(slot => slot.itemChild == selected) is >= 0 and var index)
        {
            focus = index;
        }
    }

    private void Focus(InventorySlotController slot)
    {
        world.events.SetSelectedGameObject(slot.itemChild?.GetComponent<Button>() != null ? slot.itemChild : null);
        if (cursorMark != null)
        {
            cursorMark.position = slot.transform.position;
        }
    }

    private static Vector2 Centre(InventorySlotController slot) => new(slot.transform.position.X, slot.transform.position.Y);
}
