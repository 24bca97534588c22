/*
 * Toggles the backpack panel and sends a picture flying to the toggle button when the player's
 * inventory gains an item from a known source. Start subscribes to the inventory and OnDestroy
 * unsubscribes. The panel's own active flag is the open state, so nothing else has to be kept in
 * step.
 */
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>The backpack button: shows and hides the backpack panel, and catches the picture of each item picked up.</summary>
internal sealed class PlayerBackpackController : Behaviour
{
    public const string ToggleName = "Inventory Toggle";
    public const string ContainerName = "Inventory Container";

    public GameObject? inventoryContainer;
    /// <summary>
    /// Remembered so that OnDestroy unsubscribes from the inventory Start subscribed to, even if
    /// GameModel.main has changed since.
    /// </summary>
    private Inventory? watched;

    public bool isOpen => inventoryContainer is { activeSelf: true };

    protected override void Start()
    {
        watched = GameModel.main?.player?.inventory;
        if (watched != null)
        {
            watched.OnItemAdded += HandleItemAdded;
        }
    }

    protected override void OnDestroy()
    {
        if (watched != null)
        {
            watched.OnItemAdded -= HandleItemAdded;
        }
    }

    public void ToggleInventory() => inventoryContainer?.SetActive(!inventoryContainer.activeSelf);

    private void HandleItemAdded(Item item, Entity? source)
    {
        if (source != null && ObjectInfo.GetSpriteFor(world, item) is { } sprite)
        {
            SpriteFlyAnimation.Create(sprite, new Vector3(source.pos.x, source.pos.y, 0), world.Find(ToggleName));
        }
    }
}
