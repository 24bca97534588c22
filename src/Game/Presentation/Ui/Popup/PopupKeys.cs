using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>Escape closes the popup on top, on the screens that have no play field.</summary>
internal sealed class PopupKeys : Behaviour
{
    protected override void Update()
    {
        if (world.input.cancelPressed && world.FindObjectsWithTag(PopupController.Tag) is { Count: > 0 } open)
        {
            open[^1].GetComponent<PopupController>()?.Close();
        }
    }
}
