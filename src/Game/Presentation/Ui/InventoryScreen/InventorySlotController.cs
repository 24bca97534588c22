/*
 * Binds one child of an inventory panel to the item at the same index of an inventory. Start
 * settles the index and the inventory once, and item then reads through both on each access, so
 * the slot keeps no copy of what it shows. UpdateUnused and UpdateInUse switch the frame between
 * its two looks, and UpdateInUse also builds the item's view.
 */
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Items;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>One place of an inventory: a dim frame while empty, a solid frame with the item's view while filled.</summary>
internal class InventorySlotController : ItemSlotController
{
    public const string ItemTemplate = "Item";

    public static readonly Color UnusedColor = new(0.1882353f, 0.2039216f, 0.227451f, 0.2470588f);
    public static readonly Color InUseColor = new(0.1882353f, 0.2039216f, 0.227451f, 1f);

    public GameObject? shadow;
    public Image? image;
    public int slotIndex;
    public Inventory? inventory;

    /// <summary>
    /// Null until Start has found an inventory, and for a slot beyond its end: with a capacity of
    /// 12, slotIndex 12 is not looked up.
    /// </summary>
    public override Item? item => inventory is { } shown && slotIndex < shown.capacity ? shown[slotIndex] : null;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        shadow ??= transform.Find("Shadow")?.gameObject;
        slotIndex = PlaceNumber();
        inventory = GetComponentInParent<InventoryController>()?.inventory ?? DefaultInventory();
        itemChild = transform.Find(ItemTemplate)?.gameObject;
        ShowEmpty();
    }

    protected virtual int PlaceNumber() => transform.GetSiblingIndex();

    protected virtual Inventory? DefaultInventory() => GameModel.main?.player?.inventory;

    public override void UpdateUnused()
    {
        base.UpdateUnused();
        ShowEmpty();
    }

    public override GameObject? UpdateInUse(Item shown)
    {
        ShowFilled(true);
        var view = TemplateCache.UI.Instantiate(world, ItemTemplate, transform);
        if (view == null)
        {
            return null;
        }
        view.transform.localPosition = System.Numerics.Vector3.Zero;
        // ItemController.Start sets no picture while its item is null, so the item is handed over
        // here, as soon as the view exists.
        view.GetComponent<ItemController>()!.item = shown;
        return view;
    }

    private void ShowEmpty() => ShowFilled(false);

    protected virtual void ShowFilled(bool filled)
    {
        shadow?.SetActive(filled);
        if (image != null)
        {
            image.fillCenter = filled;
            image.color = filled ? InUseColor : UnusedColor;
        }
    }
}
