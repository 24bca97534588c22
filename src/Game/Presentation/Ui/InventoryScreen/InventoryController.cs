using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>A container of slot views, one per place of an inventory (the player's backpack unless told otherwise).</summary>
internal class InventoryController : Behaviour
{
    public const string SlotTemplate = "Slot";

    public bool trimExcess;
    private Inventory? m_inventory;

    public Inventory? inventory
    {
        get => m_inventory ??= DefaultInventory();
        set => m_inventory = value;
    }

    protected virtual Inventory? DefaultInventory() => GameModel.main?.player?.inventory;

    /// <summary>The number of slots is settled once; the slots then follow their places.</summary>
    protected override void Start()
    {
        if (inventory is not { } shown)
        {
            return;
        }
        var wanted = trimExcess ? shown.ItemsNonNull().Count() : shown.capacity;
        for (var i = transform.childCount - 1; i >= wanted; i--)
        {
            world.Destroy(transform.GetChild(i).gameObject);
        }
        for (var i = transform.childCount; i < wanted; i++)
        {
            TemplateCache.UI.Instantiate(world, SlotTemplate, transform);
        }
    }
}
