/*
 * Compares the wanted item with the shown one on each update and calls the subclass hooks only on
 * a change: UpdateUnused to clear, then UpdateInUse to build.
 */
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Views.Items;

/// <summary>A place that shows one item's picture, rebuilt only when the item that belongs there changes.</summary>
internal abstract class ItemSlotController : Behaviour
{
    public GameObject? itemChild;
    public Item? activeItem;

    public abstract Item? item { get; }

    protected override void Update()
    {
        var wanted = item;
        if (wanted == null)
        {
            if (itemChild != null || activeItem != null)
            {
                UpdateUnused();
            }
            return;
        }
        if (ReferenceEquals(activeItem, wanted))
        {
            return;
        }
        // The old item is cleared while activeItem still names it, which lets an override
        // unsubscribe from it.
        if (itemChild != null || activeItem != null)
        {
            UpdateUnused();
        }
        itemChild = UpdateInUse(wanted);
        // Set even when no picture was made, so such an item isn't rebuilt on each update.
        activeItem = wanted;
    }

    public virtual void UpdateUnused()
    {
        world.Destroy(itemChild);
        itemChild = null;
        activeItem = null;
    }

    public abstract GameObject? UpdateInUse(Item shown);
}
