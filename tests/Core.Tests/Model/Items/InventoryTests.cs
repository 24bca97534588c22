/*
 * Pins down how an Inventory takes in, merges, swaps, refuses and drops items. AddItem without a
 * slot first tops up a matching stack and then uses the first free slot; with a slot it places the
 * item exactly there, and an occupant has to go somewhere. Most tests build an Inventory directly
 * from its starting slots, where null means empty, and then compare slots, stack counts and back
 * references. FillBackpack is shared with the other item tests that need a player without free
 * slots.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Items;

public class InventoryTests
{
    /// <summary>
    /// The amount moved is the smaller of the incoming count and the room left. Held 9 of 10 has
    /// room for 1, so 5 incoming become 4; held 8 takes both of 2 and the incoming stack is used
    /// up. Held 12 of 10 is already over its maximum: nothing moves, and the surplus is not cut off
    /// either.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 5, 10, 4, false)]
    [InlineData(8, 10, 2, 10, 0, true)]
    [InlineData(10, 10, 3, 10, 3, false)]
    [InlineData(12, 10, 3, 12, 3, false)]
    public void Merging_moves_only_what_the_held_stack_has_room_for(int held, int max, int incoming, int heldAfter, int incomingAfter, bool usedUp)
    {
        using var run = new TestRun();
        var heldStack = new ItemBerry(held, max);
        var incomingStack = new ItemBerry(incoming, max);

        Assert.Equal(usedUp, heldStack.Merge(incomingStack));
        Assert.Equal(heldAfter, heldStack.stacks);
        Assert.Equal(incomingAfter, incomingStack.stacks);
    }

    [Fact]
    public void A_partial_merge_leaves_the_rest_in_the_first_free_slot()
    {
        using var run = new TestRun();
        var inventory = new Inventory(new ItemTonic(), new ItemBerry(8), null, null);
        var incoming = new ItemBerry(3);

        // The berries in slot 1 go from 8 to 10 and use 2 of the 3; the remaining 1 stays in the
        // same incoming object, which takes slot 2.
        Assert.True(inventory.AddItem(incoming, null));

        Assert.Equal(10, ((ItemBerry)inventory[1]!).stacks);
        Assert.Same(incoming, inventory[2]);
        Assert.Equal(1, incoming.stacks);
        Assert.Same(inventory, incoming.inventory);
    }

    [Fact]
    public void With_no_free_slot_a_stack_still_merges_what_fits_and_the_rest_stays_on_the_ground()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        FillBackpack(player);
        var held = new ItemBerry(8);
        // Swaps one tonic for the berry stack, so the backpack is full again but has room for 2
        // more berries.
        player.inventory.RemoveItem(player.inventory[14]!);
        player.inventory.AddItem(held, null);
        var ground = new ItemOnGround(new Vector2Int(1, 0), new ItemBerry(3));
        run.floor.Put(ground);

        ground.PickUp();

        Assert.Equal(10, held.stacks);
        Assert.Equal(1, ((ItemBerry)ground.item).stacks);
        // The item on the ground lives on as long as part of its stack is left, here 1 of 3.
        Assert.False(ground.IsDead);
        Assert.Same(ground, run.floor.items[1, 0]);
    }

    [Fact]
    public void A_stack_merged_in_full_is_destroyed_and_its_addition_still_reported_once()
    {
        using var run = new TestRun();
        var backpack = new Inventory(new ItemBerry(2), null);
        var pouch = new Inventory(new ItemBerry(4));
        var incoming = (ItemBerry)pouch[0]!;
        var added = new List<(Item, Entity?)>();
        backpack.OnItemAdded += (item, source) => added.Add((item, source));
        var giver = new TestActor(Vector2Int.zero);

        Assert.True(backpack.AddItem(incoming, giver));

        // The event names the incoming stack and its giver, even though that stack has been merged
        // away and no longer has a holder.
        Assert.Equal(new (Item, Entity?)[] { (incoming, giver) }, added);
        Assert.Equal(6, ((ItemBerry)backpack[0]!).stacks);
        Assert.Null(backpack[1]);
        Assert.Null(pouch[0]);
        Assert.Null(incoming.inventory);
    }

    [Fact]
    public void Conditionally_stackable_items_merge_only_when_they_agree()
    {
        using var run = new TestRun();
        var inventory = new Inventory(3);
        inventory.AddItem(new ItemTestSeed("bloom", 2), null);
        inventory.AddItem(new ItemTestSeed("shrub", 3), null);
        inventory.AddItem(new ItemTestSeed("bloom", 4), null);

        // The second bloom stack skips the shrub in slot 1 and joins slot 0, giving 2 + 4 = 6 and
        // leaving the third slot empty.
        var seeds = inventory.ItemsNonNull().Cast<ItemTestSeed>().Select(seed => (seed.plant, seed.stacks));
        Assert.Equal(new[] { ("bloom", 6), ("shrub", 3) }, seeds);
    }

    [Fact]
    public void Only_exactly_the_same_class_merges()
    {
        using var run = new TestRun();
        var inventory = new Inventory(new ItemPebbles(3), null);
        Assert.True(inventory.AddItem(new ItemBerry(2), null));
        // Pebbles and berries are both stackable and there is room for 2 more pebbles, yet the
        // count stays at 3 because the classes differ.
        Assert.Equal(3, ((ItemPebbles)inventory[0]!).stacks);
        Assert.IsType<ItemBerry>(inventory[1]);
    }

    [Fact]
    public void A_full_inventory_refuses_a_plain_item_and_changes_nothing()
    {
        using var run = new TestRun();
        var inventory = new Inventory(new ItemTonic());
        var removed = false;
        inventory.OnItemRemoved += _ => removed = true;
        var other = new ItemTonic();

        Assert.False(inventory.AddItem(other, null));

        Assert.Null(other.inventory);
        Assert.False(removed);
        Assert.Null(inventory.GetFirstFreeSlot());
    }

    [Fact]
    public void Moving_into_an_occupied_slot_of_another_inventory_sends_the_occupant_back_to_the_emptied_slot()
    {
        using var run = new TestRun();
        var chest = new Inventory(null, new ItemTonic(), null);
        var moving = (ItemTonic)chest[1]!;
        var occupant = new ItemCap();
        var bag = new Inventory(occupant, null);

        // The occupant needs a place to go: the moving item leaves chest slot 1, so the cap goes
        // there, and both back references change with the move.
        Assert.True(bag.AddItem(moving, 0, null));

        Assert.Same(moving, bag[0]);
        Assert.Same(bag, moving.inventory);
        Assert.Same(occupant, chest[1]);
        Assert.Same(chest, occupant.inventory);
    }

    [Fact]
    public void Putting_a_loose_item_into_an_occupied_slot_is_refused_rather_than_losing_the_occupant()
    {
        using var run = new TestRun();
        var occupant = new ItemTonic();
        var bag = new Inventory(occupant);
        // A loose item leaves no emptied slot behind, so the occupant could not be sent anywhere.
        Assert.Throws<InvalidOperationException>(() => bag.AddItem(new ItemTonic(), 0, null));
        Assert.Same(occupant, bag[0]);
    }

    [Fact]
    public void Dropping_all_items_lays_them_out_in_slot_order_the_first_on_the_cell_the_next_beside_it()
    {
        using var run = new TestRun("...", "...", "...");
        var tonic = new ItemTonic();
        var berry = new ItemBerry(2);
        var loot = new Inventory(tonic, null, berry);
        var center = new Vector2Int(1, 1);

        // The empty middle slot is passed over. The tonic takes the centre, and the berries, aimed
        // at the same cell, shift one step aside while their start still records the centre.
        loot.TryDropAllItems(run.floor, center);

        Assert.Empty(loot.ItemsNonNull());
        var first = run.floor.items[center]!;
        Assert.Same(tonic, first.item);
        var second = run.floor.items.Single(item => item != first);
        Assert.Same(berry, second.item);
        Assert.Equal(1, Util.manhattanDistance(second.pos - center));
        Assert.Equal(center, second.start);
        Assert.Null(berry.inventory);
    }

    internal static void FillBackpack(Player player)
    {
        // The loop ends because tonics don't stack, so each one uses up a free slot. A stackable
        // item would merge and leave slots free for longer.
        while (player.inventory.GetFirstFreeSlot() != null)
        {
            player.inventory.AddItem(new ItemTonic(), null);
        }
    }
}
