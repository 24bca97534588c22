using System.Collections;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Items;

/// <summary>
/// A fixed row of item slots. Adding merges into stacks of the same class first, then takes a slot;
/// moving an item into an occupied slot sends the occupant back to where the item came from.
/// </summary>
[Serializable]
public class Inventory : IEnumerable<Item?>
{
    protected readonly Item?[] items;
    [field: NonSerialized] public event Action<Item, Entity?>? OnItemAdded;
    [field: NonSerialized] public event Action<Item>? OnItemRemoved;
    [field: NonSerialized] public event Action<Item>? OnItemDestroyed;

    /// <summary>The array becomes the slots, and each item in it is held here.</summary>
    public Inventory(params Item?[] items)
    {
        this.items = items;
        foreach (var item in ItemsNonNull())
        {
            item.inventory = this;
        }
    }

    public Inventory(int capacity) : this(new Item?[capacity]) { }

    public int capacity => items.Length;

    public virtual Item? this[int slot] => items[slot];

    /// <summary>Every slot in order, empty ones included, for loops that would rather not box an enumerator.</summary>
    public ReadOnlySpan<Item?> slots => items;

    /// <summary>Every slot in order, empty ones included.</summary>
    public IEnumerator<Item?> GetEnumerator() => ((IEnumerable<Item?>)items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<Item> ItemsNonNull() => items.OfType<Item>();

    public bool HasItem(Item item) => Array.IndexOf(items, item) >= 0;

    public int? GetFirstFreeSlot()
    {
        var slot = Array.IndexOf(items, null);
        return slot >= 0 ? slot : null;
    }

    /// <summary>With no free slot a stackable item may still merge; false when it did not fully fit.</summary>
    public virtual bool AddItem(Item item, Entity? source)
    {
        var slot = GetFirstFreeSlot();
        if (slot == null && item is not IStackable)
        {
            return false;
        }
        return AddItem(item, slot ?? -1, source);
    }

    /// <summary>Slot −1 only merges; partial merges stay done when the item then finds no place.</summary>
    public virtual bool AddItem(Item item, int slot, Entity? source)
    {
        if (item is IStackable && MergeIntoStacks(item))
        {
            item.Destroy(null);
            HandleItemAdded(item, source);
            return true;
        }
        if (slot == -1)
        {
            return false;
        }
        if (item.inventory is { } former)
        {
            var formerSlot = former.SlotOf(item);
            former.RemoveItem(item);
            if (items[slot] is { } occupant)
            {
                RemoveItem(occupant);
                former.AddItem(occupant, formerSlot, null);
            }
        }
        if (items[slot] != null)
        {
            // A loose item can only take an empty slot; overwriting would lose the occupant.
            throw new InvalidOperationException($"Slot {slot} already holds {items[slot]!.displayName}");
        }
        items[slot] = item;
        item.inventory = this;
        HandleItemAdded(item, source);
        return true;
    }

    /// <summary>True when the item's whole stack went into held stacks of exactly its class.</summary>
    private bool MergeIntoStacks(Item item)
    {
        var incoming = (IStackable)item;
        foreach (var held in ItemsNonNull().Where(held => held.GetType() == item.GetType()).ToList())
        {
            if (held is IConditionallyStackable heldConditional && item is IConditionallyStackable conditional
                && !conditional.CanStackWith(heldConditional))
            {
                continue;
            }
            if (((IStackable)held).Merge(incoming))
            {
                return true;
            }
        }
        return false;
    }

    public virtual void HandleItemAdded(Item item, Entity? source) => OnItemAdded?.Invoke(item, source);

    public virtual void HandleItemRemoved(Item item) => OnItemRemoved?.Invoke(item);

    public virtual bool RemoveItem(Item item)
    {
        var slot = SlotOf(item);
        if (slot < 0)
        {
            return false;
        }
        items[slot] = null;
        item.inventory = null;
        HandleItemRemoved(item);
        return true;
    }

    /// <summary>Raised for a held item that is being destroyed, before it leaves its slot.</summary>
    internal void RaiseItemDestroyed(Item item) => OnItemDestroyed?.Invoke(item);

    /// <summary>The floor's placement rule moves the item off a cell that cannot take it, the dropper's own included.</summary>
    public void DropItemImpl(Floor floor, Vector2Int pos, Item item)
    {
        RemoveItem(item);
        floor.Put(new ItemOnGround(pos, item, pos));
    }

    /// <summary>Slot order; a creature's loot falls this way when it dies.</summary>
    public void TryDropAllItems(Floor floor, Vector2Int pos)
    {
        foreach (var item in ItemsNonNull().ToList())
        {
            DropItemImpl(floor, pos, item);
        }
    }

    private int SlotOf(Item item) => Array.IndexOf(items, item);
}
