/*
 * Covers items lying on a floor: being picked up, being dropped, and finding a cell when the
 * wanted one is taken. Pickup is driven either by walking the player through the turn loop with
 * Walk or by calling PickUp directly. On success the item moves into the backpack and its
 * ItemOnGround dies; otherwise both stay where they are. The tests for dropping set the seed of
 * MyRandom, since the landing cell is drawn at random.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Items;

public class ItemOnGroundTests
{
    /// <summary>
    /// Sends the walker along exactly these cells, the last being the target, and steps the model
    /// until the player has to choose again. ToList enumerates the steps to the end before the test
    /// goes on. At least one cell is required, as cells[^1] throws on an empty array.
    /// </summary>
    private static void Walk(TestRun run, Actor walker, params Vector2Int[] cells)
    {
        walker.task = new FollowPathTask(walker, cells[^1], cells.ToList());
        run.model.StepUntilPlayerChoice().ToList();
    }

    [Fact]
    public void The_player_walking_onto_an_item_picks_it_up_and_the_item_on_the_ground_dies()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var berry = new ItemBerry(2);
        var ground = new ItemOnGround(new Vector2Int(2, 0), berry);
        run.floor.Put(ground);
        var added = new List<Entity?>();
        player.inventory.OnItemAdded += (_, source) => added.Add(source);

        Walk(run, player, new Vector2Int(1, 0), new Vector2Int(2, 0));

        Assert.Equal(new Vector2Int(2, 0), player.pos);
        Assert.Same(berry, player.inventory[0]);
        // The source reported with the addition is the ItemOnGround, not the player or the berry.
        Assert.Equal(new Entity?[] { ground }, added);
        Assert.True(ground.IsDead);
        Assert.Null(run.floor.items[2, 0]);
    }

    [Fact]
    public void With_a_full_backpack_the_item_stays_and_stepping_on_again_after_making_room_takes_it()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        InventoryTests.FillBackpack(player);
        var ground = new ItemOnGround(new Vector2Int(1, 0), new ItemCap());
        run.floor.Put(ground);

        Walk(run, player, new Vector2Int(1, 0));

        Assert.Same(ground, run.floor.items[1, 0]);
        Assert.False(ground.IsDead);

        player.inventory.RemoveItem(player.inventory[3]!);
        // The player already stands on the item, and making room does not trigger a pickup.
        // Leaving to (2, 0) and coming back to (1, 0) does, and the cap goes into slot 3, which
        // was just freed.
        Walk(run, player, new Vector2Int(2, 0), new Vector2Int(1, 0));

        Assert.True(ground.IsDead);
        Assert.Same(ground.item, player.inventory[3]);
    }

    [Fact]
    public void A_creature_stepping_onto_an_item_changes_nothing()
    {
        using var run = new TestRun("....");
        run.AddPlayer(3, 0);
        var creature = new TestCreature(new Vector2Int(0, 0));
        run.floor.Put(creature);
        var ground = new ItemOnGround(new Vector2Int(1, 0), new ItemTonic());
        run.floor.Put(ground);

        creature.pos = new Vector2Int(1, 0);
        // Runs the events queued by the move, so a pickup that came late would show up as well.
        run.Drain();

        Assert.Same(ground, run.floor.items[1, 0]);
        Assert.Null(ground.item.inventory);
    }

    [Fact]
    public void An_item_out_of_the_players_reach_is_not_picked_up()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var ground = new ItemOnGround(new Vector2Int(3, 0), new ItemTonic());
        run.floor.Put(ground);

        // The item lies three cells from the player, so the direct call has no effect.
        ground.PickUp();

        Assert.False(ground.IsDead);
        Assert.Empty(player.inventory.ItemsNonNull());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_dropped_item_never_lies_under_the_player_but_on_a_free_cardinal_neighbour(int seed)
    {
        using var run = new TestRun("...", "...", "...");
        var player = run.AddPlayer(1, 1);
        var cap = new ItemCap();
        player.inventory.AddItem(cap, null);
        // Seeding right before the drop makes the landing cell depend on the seed alone, whatever
        // the setup may have drawn.
        MyRandom.SetSeed(seed);

        cap.Drop(player);

        var ground = run.floor.items.Single();
        Assert.Same(cap, ground.item);
        Assert.Contains(ground.pos, new[] { new Vector2Int(1, 2), new Vector2Int(2, 1), new Vector2Int(1, 0), new Vector2Int(0, 1) });
        // The start holds the cell the item was dropped from, while pos holds the cell it came to
        // rest on.
        Assert.Equal(player.pos, ground.start);
        Assert.Empty(player.inventory.ItemsNonNull());
        Assert.Null(cap.inventory);
    }

    [Fact]
    public void Dropped_items_spread_over_the_four_free_neighbours_at_random()
    {
        using var run = new TestRun("...", "...", "...");
        var player = run.AddPlayer(1, 1);
        MyRandom.SetSeed(11);
        var landed = new HashSet<Vector2Int>();
        for (var i = 0; i < 40; i++)
        {
            var tonic = new ItemTonic();
            player.inventory.AddItem(tonic, null);
            tonic.Drop(player);
            var ground = run.floor.items.Single();
            landed.Add(ground.pos);
            // Removing the item frees its cell again, so each round chooses among four free
            // neighbours and Single finds exactly one item.
            ground.Kill(null);
        }
        // With four equally likely cells, 40 drops would miss one of them in about 4 of 100,000
        // runs, and the fixed seed makes the outcome repeatable.
        Assert.Equal(4, landed.Count);
    }

    [Fact]
    public void An_item_put_on_a_taken_cell_or_a_wall_moves_to_the_nearest_walkable_free_cell()
    {
        using var run = new TestRun(".#.#.");
        var first = new ItemOnGround(new Vector2Int(2, 0), new ItemTonic());
        var second = new ItemOnGround(new Vector2Int(2, 0), new ItemTonic());
        var onWall = new ItemOnGround(new Vector2Int(3, 0), new ItemTonic());
        run.floor.Put(first);
        run.floor.Put(second);
        run.floor.Put(onWall);

        Assert.Equal(new Vector2Int(2, 0), first.pos);
        // Cells 0 and 4 are equally far from cell 2, so either is right. The item aimed at the
        // wall then gets whichever of the two is left, because cell 2 is taken.
        Assert.Contains(second.pos, new[] { new Vector2Int(0, 0), new Vector2Int(4, 0) });
        Assert.Contains(onWall.pos, new[] { new Vector2Int(0, 0), new Vector2Int(4, 0) });
        Assert.NotEqual(second.pos, onWall.pos);
    }

    [Fact]
    public void Putting_an_item_on_a_floor_with_no_free_cell_fails()
    {
        using var run = new TestRun("#.#");
        run.AddPlayer(1, 0);
        // The player stands on the single walkable cell, which therefore doesn't count as free.
        // ThrowsAny also accepts exceptions derived from InvalidOperationException.
        Assert.ThrowsAny<InvalidOperationException>(() => run.floor.Put(new ItemOnGround(new Vector2Int(1, 0), new ItemTonic())));
        Assert.Empty(run.floor.items);
    }
}
