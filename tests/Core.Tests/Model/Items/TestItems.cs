/*
 * Supplies small items for the item tests, each with just the interfaces a rule looks at:
 * stackable, edible, usable, durable, weapon or sticky. Stackable ones keep their count in a
 * private field and route changes through IStackableExtensions.SetStacks, which refuses negative
 * counts and destroys the item at zero. Those that can be worn derive from RecordedItem, so tests
 * can read the order of equip and unequip hooks from one shared list.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Tests.Model.Items;

/// <summary>A stackable food, written the way content writes its stack setter.</summary>
public sealed class ItemBerry : Item, IStackable, IEdible
{
    private int _stacks;

    public ItemBerry(int stacks = 1, int stacksMax = 10)
    {
        // Writing the field directly bypasses SetStacks, so a test can start with an overfull
        // stack such as 12 of 10.
        _stacks = stacks;
        this.stacksMax = stacksMax;
    }

    public int stacks
    {
        get => _stacks;
        // The field is passed by reference so that the helper can store the new count itself after
        // checking it.
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax { get; }

    /// <summary>
    /// Eating the last berry sets the count to 0, which destroys the item through the setter.
    /// </summary>
    public void Eat(Actor a) => stacks -= 1;
}

/// <summary>
/// Neither stackable nor wearable, so each tonic fills a slot of its own; using it has no effect.
/// </summary>
public sealed class ItemTonic : Item, IUsable
{
    public void Use(Actor a) { }
}

/// <summary>Seeds merge only with seeds of the same plant.</summary>
public sealed class ItemTestSeed : Item, IConditionallyStackable
{
    private int _stacks;

    public ItemTestSeed(string plant, int stacks)
    {
        this.plant = plant;
        _stacks = stacks;
    }

    public string plant { get; }

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 99;

    public bool CanStackWith(IConditionallyStackable other) => other is ItemTestSeed seed && seed.plant == plant;
}

/// <summary>An equippable item that writes its hooks into a shared log.</summary>
public abstract class RecordedItem : EquippableItem
{
    /// <summary>
    /// Stays null unless a test sets it, and then the hooks record nothing.
    /// </summary>
    public List<string>? hooks;

    public override void OnEquipped() => hooks?.Add("equip " + displayName);

    public override void OnUnequipped() => hooks?.Add("unequip " + displayName);
}

public sealed class ItemBranch : RecordedItem, IDurable, IWeapon
{
    public ItemBranch(int durability = 5)
    {
        this.durability = durability;
    }

    public override EquipmentSlot slot => EquipmentSlot.Weapon;
    /// <summary>
    /// Holds what it is given, without limits; the cap at maxDurability and the destruction at zero
    /// come from the code that changes it.
    /// </summary>
    public int durability { get; set; }
    public int maxDurability => 5;
    /// <summary>
    /// Both ends count: a hit takes 3, 4 or 5.
    /// </summary>
    public (int min, int max) AttackSpread => (3, 5);
}

/// <summary>A thrown weapon: each attack spends a stack.</summary>
public sealed class ItemPebbles : RecordedItem, IWeapon, IStackable
{
    private int _stacks;

    public ItemPebbles(int stacks)
    {
        _stacks = stacks;
    }

    public override EquipmentSlot slot => EquipmentSlot.Weapon;
    public (int min, int max) AttackSpread => (1, 1);

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 20;
}

/// <summary>Worn in the Weapon slot without being a weapon.</summary>
public sealed class ItemLantern : RecordedItem
{
    public override EquipmentSlot slot => EquipmentSlot.Weapon;
}

/// <summary>
/// Shares the Headwear slot with ItemCap, so that one can be tried against the other; ISticky is
/// what makes it refuse.
/// </summary>
public sealed class ItemGloopHelmet : RecordedItem, ISticky
{
    public override EquipmentSlot slot => EquipmentSlot.Headwear;
}

public sealed class ItemCap : RecordedItem
{
    public override EquipmentSlot slot => EquipmentSlot.Headwear;
}
