/*
 * Moves the keyboard selection between the action buttons of the last popup in the tag's list,
 * which is taken to be the one on top. It does nothing without a pressed direction, an open popup
 * or an enabled button.
 */
using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>The move keys walk the keyboard's focus along the action buttons of the popup on top.</summary>
internal sealed class PopupArrowKeys : Behaviour
{
    protected override void LateUpdate()
    {
        if (DirectionalPick.PressedDirection(world.input) is not { } direction
            || world.FindObjectsWithTag(PopupController.Tag) is not { Count: > 0 } popups
            || popups[^1].transform.Find("Frame/Actions") is not { } actions)
        {
            return;
        }
        var buttons = actions.children.Select(child => child.gameObject.GetComponent<Button>()).OfType<Button>().Where(b => b.isActiveAndEnabled).ToList();
        if (buttons.Count == 0)
        {
            return;
        }
        var current = buttons.FindIndex(button => button.gameObject == world.events.selected);
        // If none of these buttons is selected, the first one is. If DirectionalPick.Next finds no
        // neighbour, the selection stays where it is.
        var next = current < 0 ? 0 : DirectionalPick.Next(Centre(buttons[current]), buttons.Select(Centre).ToList(), direction) ?? current;
        world.events.SetSelectedGameObject(buttons[next].gameObject);
    }

    private static Vector2 Centre(Button button) => new(button.transform.position.X, button.transform.position.Y);
}
