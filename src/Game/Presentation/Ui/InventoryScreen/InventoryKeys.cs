using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>
/// The backpack and the equipment by keyboard: I in play opens the backpack (or takes the keyboard to it when it
/// is already shown) and a second I, or Escape, closes it. While the keyboard is on it, the move keys walk a frame
/// over the backpack's and the equipment's slots instead of stepping, and confirm is left to the focused slot's
/// button, which opens the item's popup. A backpack opened by the pointer, or shown by the tutorial, leaves the
/// keys to the play field.
/// </summary>
internal sealed class InventoryKeys : Behaviour, IKeyHandler
{
    public const Key ToggleKey = Key.I;

    public PlayerBackpackController? backpack;
    public Transform? backpackSlots;
    public Transform? equipmentSlots;
    public RectTransform? cursorMark;
    public int focus;

    /// <summary>True while the keyboard walks the backpack; it is then on the focus stack.</summary>
    public bool navigating { get; private set; }

    private List<InventorySlotController> Slots() =>
        new[] { backpackSlots, equipmentSlots }.Where(holder => holder != null)
            .SelectMany(holder => holder!.children.Select(child => child.gameObject.GetComponent<InventorySlotController>()))
            .OfType<InventorySlotController>().Where(slot => slot.isActiveAndEnabled).ToList();

    /// <summary>Opens the backpack if need be and takes the keyboard to its first slot.</summary>
    public void TakeKeyboard()
    {
        if (backpack == null)
        {
            return;
        }
        if (!backpack.isOpen)
        {
            backpack.ToggleInventory();
        }
        navigating = true;
        focus = 0;
        world.events.SetSelectedGameObject(null);
        world.focus.Push(this);
    }

    private void ReleaseKeyboard()
    {
        navigating = false;
        world.focus.Remove(this);
    }

    /// <summary>It acts only on top: a popup opened from a slot holds the keys while it is over it.</summary>
    public bool TakeKey(Key key)
    {
        if (!isActiveAndEnabled || !world.focus.IsTop(this))
        {
            return false;
        }
        if (key == ToggleKey || MoveKeys.IsCancel(key))
        {
            backpack!.ToggleInventory();
            ReleaseKeyboard();
            return true;
        }
        if (DirectionalPick.Direction(key) is not { } direction)
        {
            return false;
        }
        var slots = Slots();
        if (slots.Count > 0)
        {
            FollowPointer(slots);
            focus = Math.Clamp(focus, 0, slots.Count - 1);
            if (DirectionalPick.Next(Centre(slots[focus]), slots.Select(Centre).ToList(), direction) is { } next)
            {
                focus = next;
            }
            Focus(slots[focus]);
        }
        return true;
    }

    /// <summary>Kept on the stack while its canvas hides for a target choice, so the keyboard comes back to the backpack after it.</summary>
    protected override void OnDestroy() => world.focus.Remove(this);

    protected override void LateUpdate()
    {
        if (navigating && backpack is not { isOpen: true })
        {
            ReleaseKeyboard();
        }
        var shown = navigating && world.focus.IsTop(this);
        cursorMark?.gameObject.SetActive(shown);
        if (!shown)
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
