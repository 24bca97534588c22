using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Ui;

/// <summary>
/// The backpack and the equipment by keyboard: I opens and closes the backpack; while it is open the move keys
/// walk a cursor over the backpack's and the equipment's slots (the player stays put), confirm opens the
/// item's popup, and Escape closes the backpack.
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

    /// <summary>True while the open backpack takes the move keys from the play field.</summary>
    public static bool capturesKeys => instance is { destroyed: false, isActiveAndEnabled: true, backpack.isOpen: true };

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
        var popupOpen = world.FindWithTag(PopupController.Tag) != null;
        if (!popupOpen && input.GetKeyDown(ToggleKey))
        {
            backpack.ToggleInventory();
            focus = 0;
        }
        else if (!popupOpen && backpack.isOpen && input.cancelPressed)
        {
            backpack.ToggleInventory();
        }
        var open = backpack.isOpen && !popupOpen;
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
