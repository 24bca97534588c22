using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>The information popup of an item seen outside the backpack: lying on the ground or offered by a plant.</summary>
internal static class ItemInfoPopup
{
    public static PopupController Show(Item item)
    {
        var picture = TemplateCache.UI.Instantiate("Entity Image", null);
        if (picture?.GetComponentInChildren<Image>() is { } image)
        {
            image.sprite = ObjectInfo.GetSpriteFor(item);
            image.enabled = image.sprite != null;
        }
        var popup = Popups.Create(item.displayName, "Item", item.GetStats(), ObjectInfo.GetFlavorTextFor(item), picture, null, null, null);
        GameWorld.current.Destroy(picture);
        return popup;
    }
}
