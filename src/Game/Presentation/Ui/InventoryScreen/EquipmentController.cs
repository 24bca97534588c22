using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>The equipment panel: its slots are fixed children, one per worn place.</summary>
internal sealed class EquipmentController : InventoryController
{
    protected override Inventory? DefaultInventory() => GameModel.main?.player?.equipment;
}
