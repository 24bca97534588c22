/*
 * Searches the visible entities on the player's cell every frame and keeps the first action
 * handler found in current, which Pressed calls. The button's picture and label follow that
 * entity, and the button shows only while there is a handler.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Floors;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>Offers the action of the thing under the player, such as reading a signpost.</summary>
internal sealed class OnTopActionButtonController : Behaviour
{
    public GameObject? button;
    public Image? image;
    public Text? text;
    public IOnTopActionHandler? current;

    public void Pressed() => current?.HandleOnTopAction();

    protected override void Update()
    {
        // Cleared first, so stepping away or losing the floor view or player hides the button and
        // leaves Pressed with nothing to call.
        current = null;
        if (FloorController.current is { } floorView && GameModel.main?.player is { floor: not null } player
            && floorView.TryGetFirstControllerComponent<IOnTopActionHandler>(floorView.GetVisibleEntitiesInLayerOrder(player.pos), out var handler, out var entity))
        {
            current = handler;
            if (image != null)
            {
                image.sprite = ObjectInfo.GetSpriteFor(world, entity!);
            }
            if (text != null)
            {
                text.text = handler.OnTopActionName;
            }
        }
        // SetActive is called only when the state changes, not every frame.
        if (button != null && button.activeSelf != (current != null))
        {
            button.SetActive(current != null);
        }
    }
}
