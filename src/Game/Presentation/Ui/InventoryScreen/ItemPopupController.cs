/*
 * Rewrites the stats text of an item's popup on each update, and stops once the item belongs to no
 * inventory.
 */
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>Keeps an item popup's stats text current while the item's wear and counts change.</summary>
internal sealed class ItemPopupController : Behaviour
{
    public Item? item;
    public Text? stats;

    protected override void Start() => stats = transform.Find("Frame/Stats")?.gameObject.GetComponent<Text>();

    protected override void Update()
    {
        if (item?.inventory == null)
        {
            Log.Warning("Item Details popup is being run on an item that's been removed from the inventory!");
            // Destroys this component and not its gameObject, as PopupController.Close would, so
            // the card stays open with its last text.
            world.Destroy(this);
            return;
        }
        if (stats != null)
        {
            stats.text = item.GetStatsFull();
        }
    }
}
