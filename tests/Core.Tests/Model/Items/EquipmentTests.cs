/*
 * Checks how worn equipment and the backpack trade items: swapping, refusing, unequipping, and
 * lending modifiers. Each test opens a TestRun, adds a player and, where something is to be worn,
 * first puts it in player.inventory and then calls Equip, which moves it into player.equipment.
 * Where an item ended up is read from both sides, the slot's content and the item's own inventory
 * reference, since the two must agree. The order of hooks comes from the log list that
 * RecordedItem writes to.
 */
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Model.Items;

public class EquipmentTests
{
    [Fact]
    public void Equipping_over_a_worn_weapon_swaps_it_into_the_emptied_backpack_slot_unequip_hook_first()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var hooks = new List<string>();
        var old = new ItemBranch { hooks = hooks };
        var lantern = new ItemLantern { hooks = hooks };
        player.inventory.AddItem(new ItemTonic(), null);
        player.inventory.AddItem(old, null);
        old.Equip(player);
        // Equipping the branch freed slot 1, so this second tonic takes it and the lantern lands
        // in slot 2. The branch must therefore come back to slot 2, the lantern's place, and not
        // to its own old slot 1.
        player.inventory.AddItem(new ItemTonic(), null);
        player.inventory.AddItem(lantern, null);
        Assert.Same(lantern, player.inventory[2]);
        // Drops the "equip Branch" entry, so that the log holds just the swap.
        hooks.Clear();

        lantern.Equip(player);

        Assert.Same(lantern, player.equipment[EquipmentSlot.Weapon]);
        Assert.Same(old, player.inventory[2]);
        Assert.Same(player.inventory, old.inventory);
        Assert.Same(player.equipment, lantern.inventory);
        Assert.Equal(new[] { "unequip Branch", "equip Lantern" }, hooks);
    }

    [Fact]
    public void An_empty_weapon_slot_reads_as_the_bare_hands_which_are_never_stored()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        Assert.Same(player.Hands, player.equipment[EquipmentSlot.Weapon]);
        Assert.Same(player.Hands, player.equipment[1]);
        // Enumerating the equipment gives the five raw slots, all null here, although the indexer
        // answers the weapon slot with the hands.
        Assert.Equal(new Item?[5], player.equipment);
        Assert.Same(player.equipment, player.Hands.inventory);
        Assert.Null(player.equipment[EquipmentSlot.Headwear]);

        var branch = new ItemBranch();
        player.inventory.AddItem(branch, null);
        branch.Equip(player);
        branch.Unequip(player);

        Assert.Same(player.Hands, player.equipment[EquipmentSlot.Weapon]);
        Assert.DoesNotContain(player.Hands, player.inventory);
    }

    [Fact]
    public void Unequipping_with_a_full_backpack_leaves_the_item_worn()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var cap = new ItemCap();
        player.inventory.AddItem(cap, null);
        cap.Equip(player);
        // The backpack is filled after Equip, because equipping frees the cap's slot; filled
        // earlier, there would still be room for the cap to return.
        InventoryTests.FillBackpack(player);

        cap.Unequip(player);

        Assert.Same(cap, player.equipment[EquipmentSlot.Headwear]);
        Assert.Same(player.equipment, cap.inventory);
    }

    [Fact]
    public void A_worn_sticky_item_refuses_to_be_replaced_and_stays_worn()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var helmet = new ItemGloopHelmet();
        var cap = new ItemCap();
        player.inventory.AddItem(helmet, null);
        player.inventory.AddItem(cap, null);
        helmet.Equip(player);

        var refusal = Assert.Throws<CannotPerformActionException>(() => cap.Equip(player));

        Assert.Equal("Gloop Helmet is stuck to your body!", refusal.Message);
        Assert.Same(helmet, player.equipment[EquipmentSlot.Headwear]);
        Assert.Same(player.inventory, cap.inventory);
    }

    [Fact]
    public void Only_equippable_items_are_worn_and_only_the_player_wears_them()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        // An item that can't be worn is turned down with false, while a wearer that is not the
        // player raises an exception.
        Assert.False(player.equipment.AddItem(new ItemTonic(), null));
        Assert.Throws<ArgumentException>(() => new ItemCap().Equip(new TestActor(player.pos)));
    }

    [Fact]
    public void Worn_items_lend_their_modifiers_and_an_empty_weapon_slot_lends_none()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var cap = new ItemCap();
        player.inventory.AddItem(cap, null);

        Assert.False(Modifiers.Any<Item>(player));
        // The player lists its equipment slots last, so the final five entries are those slots,
        // and the weapon slot is null rather than the hands. AsEnumerable is needed because List
        // has its own Reverse, which works in place and returns nothing.
        Assert.Equal(5, ListedBy(player).AsEnumerable().Reverse().Take(5).Count(modifier => modifier == null));

        cap.Equip(player);

        var worn = new List<Item>();
        foreach (var item in Modifiers.Of<Item>(player))
        {
            worn.Add(item);
        }
        Assert.Equal(new Item[] { cap }, worn);
        // Skipping four from the end reaches the fifth-last entry, the first equipment slot, where
        // the cap is worn.
        Assert.Same(cap, ListedBy(player).AsEnumerable().Reverse().Skip(4).First());
    }

    /// <summary>
    /// Returns the raw list with its nulls, which Modifiers.Of leaves out.
    /// </summary>
    private static List<object?> ListedBy(IModifierProvider provider)
    {
        var listed = new List<object?>();
        provider.MyModifiers(listed);
        return listed;
    }
}
