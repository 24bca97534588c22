/*
 * Checks the floors with builders of their own: home, reward, rest, the Blobmother's arena and the
 * end floor. Tests with real bags go through generateCaveFloor and count what was placed, over
 * many run seeds where the result varies. Tests with recording bags call a builder directly and
 * show which bags it draws from, and in which room. Fixed layouts are compared as text with the
 * top row first, so a cell's y counts upwards from the last row.
 */
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class SpecialFloorsTests
{
    private static string Rows(params string[] rows) => string.Join("", rows.Select(row => row + "\n"));

    private static Vector2Int Cell(int x, int y) => new(x, y);

    /// <summary>A generator whose every bag only records its draws, with the stream at a known place.</summary>
    private static (FloorGenerator generator, RecordingBands bands) Recording(int seed = 17)
    {
        var bands = new RecordingBands();
        var generator = GeneratedFloors.For(1);
        generator.EncounterGroup = bands.group;
        // Set after For, which reseeds the stream itself; a seed set earlier would have no effect
        // on the floor.
        MyRandom.SetSeed(seed);
        return (generator, bands);
    }

    /// <summary>
    /// Both corners are inclusive, so a room filling the floor inside its border ends at width - 2
    /// and height - 2.
    /// </summary>
    private static void AssertRoom(Room? room, int minX, int minY, int maxX, int maxY) =>
        Assert.Equal((Cell(minX, minY), Cell(maxX, maxY)), (room!.min, room.max));

    private static int Count<T>(Floor floor) => floor.entities.OfType<T>().Count();

    /// <summary>One mature plant put down, and the child a wild stout shrub grows beside itself.</summary>
    private static void AssertOneWildPlant(Floor floor)
    {
        var plants = floor.bodies.OfType<Plant>().ToList();
        // A second plant is allowed just where the first is a stout shrub. With no plant at all,
        // reading the first one throws, so the test fails in that case too.
        Assert.InRange(plants.Count, 1, plants[0] is StoutShrub ? 2 : 1);
        // A stage without a next one is the last, which is how a mature plant is recognised.
        Assert.All(plants, plant => Assert.Null(plant.stage.NextStage));
        Assert.All(plants, plant => Assert.IsType(plants[0].GetType(), plant));
    }

    [Fact]
    public void The_home_floor_has_two_rows_of_soil_a_wild_plant_on_one_and_only_a_downstairs()
    {
        using var run = new TestRun();
        // Four columns in two rows make eight cells that may hold soil.
        var soilCells = new[] { 3, 6, 9, 12 }.SelectMany(x => new[] { Cell(x, 5), Cell(x, 9) }).ToHashSet();
        var soilsPlaced = 0;
        for (var runSeed = 0; runSeed < 30; runSeed++)
        {
            var generator = GeneratedFloors.For(runSeed);
            var home = generator.generateCaveFloor(0);

            Assert.IsNotType<BossFloor>(home);
            Assert.Equal((0, 18, 14), (home.depth, home.width, home.height));
            Assert.Null(home.upstairs);
            Assert.Equal(Cell(16, 7), home.downstairs!.pos);
            var soils = home.tiles.OfType<Soil>().Select(soil => soil.pos).ToList();
            Assert.Subset(soilCells, soils.ToHashSet());
            // Where edge shaping left no ground there is no soil either.
            Assert.All(soilCells.Except(soils), cell => Assert.IsType<Wall>(home.tiles[cell]));
            // Edge shaping can take some of the cells on a single floor, so the number is summed
            // over the runs and checked at the end.
            soilsPlaced += soils.Count;
            AssertOneWildPlant(home);
            // Looks at the first plant alone, since a shrub's child grows beside it and need not
            // stand on soil.
            Assert.IsType<Soil>(home.bodies.OfType<Plant>().First().tile);
            Assert.InRange(home.tiles.OfType<Water>().Count(), 3, 5);
            Assert.Equal(3, Count<Astoria>(home));
            // Drawing a plant brings its entry's weight to 0. The generator is new for each run
            // seed, so one floor must leave exactly one such entry.
            Assert.Single(generator.shared.Plants!, entry => entry.weight == 0);
            Assert.DoesNotContain(home.tiles, tile => tile is HardGround);
        }
        // Eight per floor is the most possible. The lower bound asks for six on average, 180 over
        // thirty runs, so shaping may not eat up the rows.
        Assert.InRange(soilsPlaced, 30 * 6, 30 * 8);
    }

    [Fact]
    public void The_home_floor_draws_only_its_plant_on_its_one_room()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();

        // Calls the builder directly, because the recording group set above is the one it should
        // draw from.
        var home = generator.generateFloor0(0);

        Assert.Equal(["Plants"], bands.bagsDrawn);
        Assert.Same(home.root, bands.draws[0].room);
        AssertRoom(home.root, 1, 1, 16, 12);
        Assert.Equal([home.root!], home.rooms!);
        // Home has no upstairs, so no room is named for it; the downstairs gets none here either.
        Assert.Null(home.upstairsRoom);
        Assert.Null(home.downstairsRoom);
    }

    [Fact]
    public void A_new_run_starts_left_on_the_home_floor_and_coming_home_lands_left_of_the_downstairs()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();
        Assert.Equal(Cell(2, 7), model.player!.pos);
        // The player already stands at home, so a trip to depth 1 is needed before the return can
        // be tested. The start is at x = 2, while the return lands at x = 15, beside the
        // downstairs at x = 16.
        model.PutPlayerAt(1);
        model.PutPlayerAt(0);
        Assert.Same(model.home, model.player.floor);
        Assert.Equal(Cell(15, 7), model.player.pos);
    }

    /// <summary>
    /// Each row gives a depth, the astorias expected there, and whether that depth's extras bring
    /// more water. The two are independent: depth 24 has water but no astoria.
    /// </summary>
    [Theory]
    [InlineData(8, 1, false)]
    [InlineData(16, 1, false)]
    [InlineData(24, 0, true)]
    [InlineData(32, 3, true)]
    public void A_reward_floor_is_one_open_room_with_its_stairs_in_the_corners_a_pool_a_plant_and_its_extras(
        int depth, int astorias, bool recipeAddsWater)
    {
        using var run = new TestRun();
        for (var runSeed = 0; runSeed < 10; runSeed++)
        {
            var generator = GeneratedFloors.For(runSeed);
            var floor = generator.generateCaveFloor(depth);

            Assert.IsNotType<BossFloor>(floor);
            Assert.Equal((16, 10), (floor.width, floor.height));
            Assert.Equal(Cell(1, 8), floor.upstairs!.pos);
            Assert.Equal(Cell(14, 1), floor.downstairs!.pos);
            AssertRoom(floor.root, 1, 1, 14, 8);
            // The room list is null here, not empty as on the boss arena, so code that walks a
            // floor's rooms has to allow for both.
            Assert.Null(floor.rooms);
            Assert.Null(floor.upstairsRoom);
            AssertOneWildPlant(floor);
            Assert.Equal(astorias, Count<Astoria>(floor));
            // The one pool of the reward floor, and three to five more where the recipe adds water.
            Assert.InRange(floor.tiles.OfType<Water>().Count(), recipeAddsWater ? 4 : 1, recipeAddsWater ? 6 : 1);
            Assert.Empty(floor.bodies.OfType<AIActor>());
            Assert.Single(generator.shared.Plants!, entry => entry.weight == 0);
        }
    }

    [Fact]
    public void A_reward_floor_runs_its_pool_before_its_extras_in_their_order()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();
        var order = new List<string>();

        var floor = generator.generateRewardFloor(8,
        [
            (f, room) => order.Add("first, after " + f.tiles.OfType<Water>().Count() + " water"),
            (f, room) => order.Add("second"),
        ]);

        Assert.Equal(["first, after 1 water", "second"], order);
        // The extras are passed in by the caller, so the builder itself has no need of a bag, and
        // no plant is drawn either.
        Assert.Empty(bands.draws);
        Assert.DoesNotContain(floor.tiles, tile => tile is HardGround);
    }

    [Fact]
    public void The_rest_floor_draws_from_the_empty_rest_bag_and_places_nothing_but_its_pool()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(3);
        // Uses a real group, because the point is what an empty bag does; recording bags hold
        // entries.
        generator.EncounterGroup = generator.earlyGame;
        MyRandom.SetSeed(5);

        var floor = generator.generateRestFloor(8);

        Assert.Equal((16, 12), (floor.width, floor.height));
        Assert.Equal(Cell(1, 10), floor.upstairs!.pos);
        Assert.Equal(Cell(14, 1), floor.downstairs!.pos);
        Assert.Single(floor.tiles.OfType<Water>());
        Assert.Empty(floor.grasses);
        Assert.Empty(floor.bodies);
        // States the condition the checks above rest on. Once the bag is filled, grasses or bodies
        // may appear and this test has to change.
        Assert.Empty(generator.shared.Rests!);
        Assert.Contains(floor.downstairs, GeneratedFloors.ReachableFrom(floor, floor.upstairs));
    }

    [Fact]
    public void A_filled_rest_bag_is_drawn_once_on_the_rest_floors_room()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();
        var floor = generator.generateRestFloor(8);
        // With entries in the bag, the same builder makes one draw, for the floor's root room.
        Assert.Equal(["Rests"], bands.bagsDrawn);
        Assert.Same(floor.root, bands.draws[0].room);
    }

    [Fact]
    public void The_Blobmother_waits_in_a_round_arena_with_four_pillars_and_no_bag_is_drawn()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();

        var floor = generator.generateBlobBossFloor(12);

        Assert.IsType<BossFloor>(floor);
        Assert.Empty(bands.draws);
        // The pillars stand at x and y 4 and 10, and both stairs lie on the middle row, y = 7, at
        // either end. The boss is on that row too, nearer the downstairs.
        Assert.Equal(Rows(
            "###############",
            "####.......####",
            "###.........###",
            "##...........##",
            "#...#.....#...#",
            "#.............#",
            "#.............#",
            "#<........B..>#",
            "#.............#",
            "#.............#",
            "#...#.....#...#",
            "##...........##",
            "###.........###",
            "####.......####",
            "###############"), FloorText.Of(floor));
        // The text shows a body as a letter alone, so its type and its place in the boss list are
        // checked separately.
        var boss = Assert.Single(floor.bosses);
        Assert.IsType<Blobmother>(boss);
        Assert.Equal(Cell(10, 7), boss.pos);
        AssertRoom(floor.root, 1, 1, 13, 13);
        // The room list is empty, yet both stairs still name the root as their room.
        Assert.Empty(floor.rooms!);
        Assert.Same(floor.root, floor.upstairsRoom);
        Assert.Same(floor.root, floor.downstairsRoom);
    }

    [Fact]
    public void The_end_floor_is_an_island_narrowing_to_a_bridge_up_to_the_tree_and_the_companion()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();

        var floor = generator.generateEndFloor(36);

        Assert.IsType<BossFloor>(floor);
        Assert.Empty(bands.draws);
        // From the bottom up: the shore fills y 1 to 11, a bridge one cell wide at x = 6 runs over
        // y 12 to 26, and the far end widens from y 27 to 30. Outline first turns the dressing
        // that varies with the seed into plain ground, so one picture fits.
        Assert.Equal(Rows(
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::::::::::::",
            "::::ffTff:::::",
            "::::fffff:::::",
            "::::ffBff:::::",
            ":::::fff::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            "::::::.:::::::",
            ":::::...::::::",
            "::::.....:::::",
            "::::.....:::::",
            ":::.......::::",
            "::.........:::",
            "::.........:::",
            ":...........::",
            ":...........::",
            "#............:",
            "#............:",
            "#.....<......:",
            "#############:"), Outline(floor));
        // The picture gives just symbols, so the types behind the tree at y = 30 and the companion
        // at y = 28 are checked by cell.
        Assert.IsType<TreeOfLife>(floor.tiles[6, 30]);
        Assert.IsType<Ezra>(floor.bodies[Cell(6, 28)]);
        Assert.Null(floor.downstairs);
        AssertRoom(floor.root, 1, 1, 12, 40);
        Assert.Equal([floor.root!], floor.rooms!);
        Assert.Null(floor.upstairsRoom);
        // Cell (6, 29) lies between the companion and the tree. The search looks at tiles and not
        // at bodies, so the companion on the cell below does not block it.
        Assert.Contains(floor.tiles[6, 29]!, GeneratedFloors.ReachableFrom(floor, floor.upstairs!));
    }

    [Fact]
    public void The_end_floors_shore_is_dressed_in_astorias_guardleaves_water_and_soft_grass_and_nothing_else_is()
    {
        using var run = new TestRun();
        for (var seed = 0; seed < 10; seed++)
        {
            // The recording bags place nothing, so the grasses and water counted below come from
            // the builder's own steps.
            var (generator, _) = Recording(seed);
            var floor = generator.generateEndFloor(36);
            // The island up to y = 11, the last row before the bridge. Its rectangle also takes in
            // some chasm cells, which the test for ground skips.
            var shore = new Room(Cell(1, 1), Cell(12, 11));

            Assert.Equal(12, Count<Astoria>(floor));
            Assert.NotEmpty(floor.grasses.OfType<Guardleaf>());
            Assert.InRange(floor.tiles.OfType<Water>().Count(), 3, 5);
            // Together with the next check this draws the limit both ways: the shore's ground is
            // covered without a gap, and no grass lies on the bridge or beyond.
            Assert.All(floor.EnumerateRoomTiles(shore).OfType<Ground>(), ground => Assert.NotNull(ground.grass));
            Assert.All(floor.grasses, grass => Assert.True(shore.Contains(grass.pos), grass + " off the shore"));
            Assert.DoesNotContain(floor.tiles, tile => tile is HardGround);
        }
    }

    /// <summary>The floor's shape alone: the dressing varies with the seed, walls, chasms and the landmarks do not.</summary>
    private static string Outline(Floor floor) => string.Concat(FloorText.Of(floor).Select(symbol => symbol switch
    {
        '"' or '~' or '?' => '.',
        _ => symbol,
    }));
}
