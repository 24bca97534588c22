using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>One worn place of the equipment panel, with an outline of what belongs there while it is empty.</summary>
internal sealed class EquipmentSlotController : InventorySlotController
{
    public EquipmentSlot slot;
    public GameObject? placeholder;

    protected override void Start()
    {
        placeholder ??= transform.Find("Placeholder")?.gameObject;
        base.Start();
    }

    protected override int PlaceNumber() => (int)slot;

    protected override Inventory? DefaultInventory() => GameModel.main?.player?.equipment;

    protected override void ShowFilled(bool filled)
    {
        base.ShowFilled(filled);
        placeholder?.SetActive(!filled);
    }
}
