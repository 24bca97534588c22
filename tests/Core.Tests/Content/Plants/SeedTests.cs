/*
 * Checks the seed item: what planting costs, where it is allowed, which soil is offered and how
 * stacks merge. Planting can be reached directly through Plant, or through the targeted action,
 * which gives the player tasks that walk to the soil first. In the maps a comma is soil and a dot
 * is plain ground, and the home floor is the only place that accepts a seed.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Plants;

public class SeedTests
{
    /// <summary>
    /// Hand-drawn floors need this before Targets is asked, since soil that is not explored is left
    /// out of the offer.
    /// </summary>
    private static void Explore(Floor floor)
    {
        foreach (var tile in floor.tiles)
        {
            tile.visibility = TileVisiblity.Explored;
        }
    }

    [Theory]
    [InlineData(typeof(Wildwood), 100)]
    [InlineData(typeof(StoutShrub), 70)]
    public void Planting_with_exactly_the_cost_succeeds_and_one_less_is_refused(Type kind, int cost)
    {
        using var run = new TestRun("..,");
        var player = run.AddPlayer(1, 0);
        var soil = (Soil)run.floor.tiles[2, 0]!;
        // Two seeds are held so that the stack can be seen to stay at 2 after the refusal and drop
        // to 1 after the planting.
        var seed = new ItemSeed(kind, 2);
        player.inventory.AddItem(seed, null);
        Assert.Equal($"Plant on a Soil - costs <color=lightblue>{cost}</color> water.\nMatures in 320 turns.", seed.GetStats());

        // One below the price, such as 99 for a Wildwood, must fail without using up a seed; the
        // exact price then succeeds and leaves 0 water.
        player.water = cost - 1;
        var refusal = Assert.Throws<CannotPerformActionException>(() => seed.Plant(soil));
        Assert.Equal($"Need <color=lightblue>{cost}</color> water!", refusal.Message);
        Assert.Equal(2, seed.stacks);

        player.water = cost;
        seed.Plant(soil);
        Assert.Equal(0, player.water);
        Assert.IsType(kind, run.floor.bodies[2, 0]);
        Assert.Equal(1, seed.stacks);
        Assert.Equal(1, run.model.stats.plantsPlanted);
    }

    [Fact]
    public void Choosing_plant_walks_next_to_the_soil_then_plants_and_the_last_seed_leaves_the_backpack()
    {
        using var run = new TestRun(".....,");
        var player = run.AddPlayer(0, 0);
        Explore(run.floor);
        var seed = new ItemSeed(typeof(Thornleaf));
        player.inventory.AddItem(seed, null);
        player.water = 150;
        var soil = Assert.Single(seed.Targets(player));
        Assert.Equal("Plant", seed.TargettedActionName);

        seed.PerformTargettedAction(player, soil);
        run.model.StepUntilPlayerChoice().ToList();

        // The walk ends at 4, beside the soil at 5, because the plant needs that cell for itself.
        Assert.Equal(At(4, 0), player.pos);
        Assert.IsType<Thornleaf>(run.floor.bodies[5, 0]);
        // Using up the last seed must clear both sides of the link, the item's inventory and the
        // backpack's slot.
        Assert.Null(seed.inventory);
        Assert.Empty(player.inventory.ItemsNonNull());
    }

    [Fact]
    public void Choosing_plant_in_a_cave_is_refused_before_the_player_moves()
    {
        using var run = new TestRun("..,");
        var player = run.AddPlayer(0, 0);
        run.model.depth = 1;
        var seed = new ItemSeed(typeof(Wildwood));

        var refusal = Assert.Throws<CannotPerformActionException>(() => seed.MoveAndPlant((Soil)run.floor.tiles[2, 0]!));

        Assert.Equal("Plant on the home floor.", refusal.Message);
        // An empty task list proves that the depth is checked before any walking is queued, so the
        // player does not set out for nothing.
        Assert.Empty(player.tasks);
    }

    [Fact]
    public void Only_explored_free_soil_is_offered()
    {
        using var run = new TestRun(",,,.");
        var player = run.AddPlayer(3, 0);
        Explore(run.floor);
        run.floor.tiles[2, 0]!.visibility = TileVisiblity.Unexplored;
        // Each cell tests one reason: 1 is occupied, 2 is unexplored and 3 is not soil, which
        // leaves 0 alone.
        run.floor.Put(new TestCreature(At(1, 0)));

        var targets = new ItemSeed(typeof(Wildwood)).Targets(player).Select(soil => soil.pos);

        Assert.Equal(new[] { At(0, 0) }, targets);
    }

    [Fact]
    public void Seeds_of_one_kind_merge_up_to_twenty_and_other_kinds_keep_their_own_slot()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.inventory.AddItem(new ItemSeed(typeof(Wildwood), 15), null);
        // 15 + 8 = 23 passes the limit of 20, so the first stack fills up and the remaining 3 open
        // a second slot.
        player.inventory.AddItem(new ItemSeed(typeof(Wildwood), 8), null);
        player.inventory.AddItem(new ItemSeed(typeof(Thornleaf), 1), null);

        var held = player.inventory.ItemsNonNull().Cast<ItemSeed>().Select(seed => (seed.displayName, seed.stacks));

        Assert.Equal(new[] { ("Wildwood Seed", 20), ("Wildwood Seed", 3), ("Thornleaf Seed", 1) }, held);
        // TestPlant is a Plant but not a registered kind, and the constructor refuses it at once
        // instead of failing when planted.
        Assert.Throws<ArgumentException>(() => new ItemSeed(typeof(TestPlant)));
    }
}
