/*
 * Tests what a single item does by itself: its name, the operations it offers, its stack count,
 * its wear, its stats text, and grass that is dug up and planted again. The offered operations are
 * reflected methods, compared by name and once invoked with the player as argument. Stack and wear
 * tests put the item into an Inventory, because destruction means leaving the holder's slot and
 * raising events on both item and holder.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Items;

public class ItemTests
{
    /// <summary>
    /// Keeps the order in which the methods are offered, so comparing the arrays checks the order
    /// as well as the names.
    /// </summary>
    private static string[] MethodNames(Item item, Player player) =>
        item.GetAvailableMethods(player).Select(method => method.Name).ToArray();

    [Fact]
    public void The_display_name_drops_the_item_prefix_and_spaces_the_words()
    {
        using var run = new TestRun();
        Assert.Equal("Gloop Helmet", new ItemGloopHelmet().displayName);
    }

    [Fact]
    public void Loose_and_held_items_offer_their_operations_in_order_and_sticky_worn_items_offer_none()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var berry = new ItemBerry();
        var tonic = new ItemTonic();
        var helmet = new ItemGloopHelmet();
        var cap = new ItemCap();
        foreach (var item in new Item[] { berry, tonic, helmet, cap })
        {
            player.inventory.AddItem(item, null);
        }
        // Destroy and Drop come first; the third operation depends on the kind of item: Eat for an
        // edible one, Use for a usable one, Equip for one that can be worn.
        Assert.Equal(new[] { "Destroy", "Drop", "Eat" }, MethodNames(berry, player));
        Assert.Equal(new[] { "Destroy", "Drop", "Use" }, MethodNames(tonic, player));
        Assert.Equal(new[] { "Destroy", "Drop", "Equip" }, MethodNames(helmet, player));

        helmet.Equip(player);
        Assert.Empty(MethodNames(helmet, player));
        // The cap still offers Equip although the sticky helmet holds its slot; the refusal comes
        // when Equip is called, not from the list.
        Assert.Equal(new[] { "Destroy", "Drop", "Equip" }, MethodNames(cap, player));
        Assert.Empty(MethodNames(player.Hands, player));

        var loose = new ItemCap();
        // Equip is missing here because the cap is not in the player's backpack.
        Assert.Equal(new[] { "Destroy", "Drop" }, MethodNames(loose, player));
    }

    [Fact]
    public void A_worn_plain_item_offers_unequip_and_the_offered_operation_runs_with_the_player()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var cap = new ItemCap();
        player.inventory.AddItem(cap, null);
        cap.Equip(player);
        var unequip = cap.GetAvailableMethods(player).Single(method => method.Name == "Unequip");
        Assert.Equal(new[] { "Destroy", "Drop", "Unequip" }, MethodNames(cap, player));

        unequip.Invoke(cap, new object[] { player });

        // The cap is back in the backpack, which shows that the reflected method takes the player
        // as its one argument.
        Assert.Same(player.inventory, cap.inventory);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-10)]
    public void A_negative_stack_count_is_refused_and_changes_nothing(int value)
    {
        using var run = new TestRun();
        var berry = new ItemBerry(3);
        var refusal = Assert.Throws<ArgumentException>(() => berry.stacks = value);
        Assert.StartsWith("Setting negative stack!", refusal.Message);
        Assert.EndsWith(" to " + value, refusal.Message);
        // The setter throws before it stores the value, so the old count of 3 remains.
        Assert.Equal(3, berry.stacks);
    }

    [Fact]
    public void A_stack_set_to_zero_destroys_the_item_telling_item_and_holder_before_it_leaves_its_slot()
    {
        using var run = new TestRun();
        var inventory = new Inventory(3);
        var berry = new ItemBerry(2);
        inventory.AddItem(berry, null);
        var seen = new List<string>();
        // Each handler notes whether the item is still held when it runs, which proves that both
        // destruction events come before the removal.
        berry.OnDestroyed += () => seen.Add("destroyed, held " + inventory.HasItem(berry));
        inventory.OnItemDestroyed += item => seen.Add("holder told, held " + inventory.HasItem(item));
        inventory.OnItemRemoved += _ => seen.Add("removed");

        berry.stacks -= 1;
        // Going from 2 to 1 raises no event; the next step, from 1 to 0, destroys the berry.
        Assert.Empty(seen);
        berry.stacks -= 1;

        Assert.Equal(new[] { "destroyed, held True", "holder told, held True", "removed" }, seen);
        Assert.Null(berry.inventory);
        Assert.Equal(new Item?[] { null, null, null }, inventory);
    }

    [Fact]
    public void Destroying_a_loose_item_does_nothing_and_raises_nothing()
    {
        using var run = new TestRun();
        var berry = new ItemBerry();
        var raised = false;
        berry.OnDestroyed += () => raised = true;
        // The berry has no holder, so Destroy returns without raising its event.
        berry.Destroy(null);
        Assert.False(raised);
    }

    /// <summary>
    /// Wear is not clamped at zero: an item starting at 0 goes to -1 and is destroyed just like one
    /// going from 1 to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, -1, true)]
    public void Wear_takes_one_point_and_destroys_at_zero_or_below(int durability, int after, bool destroyed)
    {
        using var run = new TestRun();
        var inventory = new Inventory(1);
        var branch = new ItemBranch(durability);
        inventory.AddItem(branch, null);

        branch.ReduceDurability();

        Assert.Equal(after, branch.durability);
        Assert.Equal(destroyed, !inventory.HasItem(branch));
    }

    [Fact]
    public void Repair_never_passes_the_maximum()
    {
        using var run = new TestRun();
        var branch = new ItemBranch(2);
        branch.IncreaseDurability(2);
        Assert.Equal(4, branch.durability);
        // 4 + 9 would be 13, so the value stops at the branch's maxDurability of 5.
        branch.IncreaseDurability(9);
        Assert.Equal(5, branch.durability);
    }

    [Fact]
    public void The_full_stats_text_adds_the_damage_line_and_the_wear_and_is_empty_for_a_plain_item()
    {
        using var run = new TestRun();
        Assert.Equal("3 - 5 damage.\nDurability: 4/5.", new ItemBranch(4).GetStatsFull());
        // Equal bounds of (1, 1) are written as one number rather than a span, and without
        // durability there is no second line.
        Assert.Equal("1 damage.", new ItemPebbles(3).GetStatsFull());
        Assert.Equal("", new ItemTonic().GetStatsFull());
    }

    [Fact]
    public void A_dug_up_grass_joins_the_backpack_and_plants_again_as_the_same_kind()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var grass = new SoftGrass(new Vector2Int(1, 0));
        run.floor.Put(grass);

        new ItemShovel().DigUp(player, grass);

        Assert.True(grass.IsDead);
        var dug = Assert.IsType<ItemOfGrass>(player.inventory[0]);
        var ground = (Ground)run.floor.tiles[2, 0]!;
        // Planting on another cell than the one dug up shows that the item carries the grass kind,
        // not the place. It is used up by this and leaves slot 0.
        dug.Plant(ground);
        Assert.IsType<SoftGrass>(run.floor.grasses[2, 0]);
        Assert.Null(player.inventory[0]);
    }

    [Fact]
    public void Only_grass_kinds_that_grow_from_a_cell_alone_can_become_a_plantable_item()
    {
        using var run = new TestRun("...");
        Assert.Throws<ArgumentException>(() => new ItemOfGrass(typeof(EveningBells)));
        Assert.Throws<ArgumentException>(() => new ItemOfGrass(typeof(TestGrass)));
    }
}
