/*
 * Checks the generator that turns a list of seeds, one per depth, into floors. generateCaveFloor
 * looks up the recipe for a depth, logs the seed, selects the encounter group of the band and runs
 * the recipe, trying again after a failure up to twenty times. Draws discount the weights in the
 * bags, some of them shared between bands, so a floor depends on its seed and on what was built
 * before it. The tests therefore compare generators made from the same run seed, and use a new
 * generator where earlier floors must not interfere.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Generation;

public class FloorGeneratorTests
{
    [Fact]
    public void The_same_seeds_build_the_same_floors_cell_by_cell()
    {
        // Both generators build the depths in the same order, which keeps their bags in step; the
        // seeds alone would not guarantee equal floors.
        using var run = new TestRun();
        var first = GeneratedFloors.For(42);
        var second = GeneratedFloors.For(42);
        for (var depth = 0; depth < GeneratedFloors.Depths; depth++)
        {
            Assert.Equal(FloorText.Of(first.generateCaveFloor(depth)), FloorText.Of(second.generateCaveFloor(depth)));
        }
    }

    [Fact]
    public void Floors_of_other_bands_built_in_between_do_not_change_a_floor()
    {
        using var run = new TestRun();
        var direct = GeneratedFloors.For(9);
        var detour = GeneratedFloors.For(9);
        // These depths lie in other bands than depth 5. Random state or a bag discount leaking
        // from them into depth 5 would show up in the compared text.
        detour.generateCaveFloor(17);
        detour.generateCaveFloor(29);
        detour.generateCaveFloor(31);
        Assert.Equal(FloorText.Of(direct.generateCaveFloor(5)), FloorText.Of(detour.generateCaveFloor(5)));
    }

    [Fact]
    public void A_floor_depends_on_the_bags_that_earlier_floors_drew_from()
    {
        using var run = new TestRun();
        var fresh = GeneratedFloors.For(3);
        var used = GeneratedFloors.For(3);
        for (var depth = 1; depth < 7; depth++)
        {
            used.generateCaveFloor(depth);
        }
        // The seed lists stay equal while the wall weights drift apart, so the bags are what
        // carries the effect of earlier floors.
        Assert.NotEqual(fresh.shared.Walls!.Select(entry => entry.weight), used.shared.Walls!.Select(entry => entry.weight));
        Assert.Equal(fresh.floorSeeds, used.floorSeeds);
    }

    /// <summary>
    /// One row per depth from 0 to 36; the last value tells whether the floor lists more than one
    /// room. Where a floor keeps no room list, the lifted comparison null &gt; 1 gives false, so
    /// such depths also carry false.
    /// </summary>
    [Theory]
    [InlineData(0, 18, 14, false)]
    [InlineData(1, 11, 11, false)]
    [InlineData(2, 10, 10, false)]
    [InlineData(3, 10, 10, false)]
    [InlineData(4, 11, 11, false)]
    [InlineData(5, 15, 11, false)]
    [InlineData(6, 13, 11, false)]
    [InlineData(7, 11, 11, false)]
    [InlineData(8, 16, 10, false)]
    [InlineData(9, 13, 9, false)]
    [InlineData(10, 14, 7, false)]
    [InlineData(11, 20, 9, false)]
    [InlineData(12, 15, 15, false)]
    [InlineData(13, 12, 12, false)]
    [InlineData(14, 15, 11, false)]
    [InlineData(15, 20, 9, false)]
    [InlineData(16, 16, 10, false)]
    [InlineData(17, 30, 20, true)]
    [InlineData(18, 20, 20, true)]
    [InlineData(19, 24, 16, true)]
    [InlineData(20, 30, 12, true)]
    [InlineData(21, 30, 20, true)]
    [InlineData(22, 40, 20, true)]
    [InlineData(23, 27, 13, false)]
    [InlineData(24, 16, 10, false)]
    [InlineData(25, 11, 11, false)]
    [InlineData(26, 15, 15, false)]
    [InlineData(27, 19, 14, false)]
    [InlineData(28, 23, 17, false)]
    [InlineData(29, 24, 20, true)]
    [InlineData(30, 24, 24, true)]
    [InlineData(31, 24, 16, true)]
    [InlineData(32, 16, 10, false)]
    [InlineData(33, 26, 17, true)]
    [InlineData(34, 28, 19, true)]
    [InlineData(35, 45, 25, true)]
    [InlineData(36, 14, 42, false)]
    public void Each_depth_has_the_size_and_kind_of_its_recipe(int depth, int width, int height, bool manyRooms)
    {
        using var run = new TestRun();
        var floor = GeneratedFloors.For(depth).generateCaveFloor(depth);
        Assert.Equal((depth, width, height), (floor.depth, floor.width, floor.height));
        // The home and end floors list their one room; the reward floors keep none.
        Assert.Equal(manyRooms, floor.rooms?.Count > 1);
        // The three boss depths are the last early one, 12, then 23, and the final depth 36.
        Assert.Equal(depth is 12 or 23 or 36, floor is BossFloor);
    }

    [Fact]
    public void Every_depth_of_many_runs_is_connected_from_upstairs_to_downstairs_and_stays_inside_its_bounds()
    {
        using var run = new TestRun();
        for (var runSeed = 0; runSeed < 200; runSeed++)
        {
            var generator = GeneratedFloors.For(runSeed);
            // Starts at 1 because the home floor has no upstairs. One generator serves the whole
            // run, so deeper floors are built from bags already worn by the shallower ones, as
            // they would be in a descent.
            for (var depth = 1; depth < GeneratedFloors.Depths; depth++)
            {
                var floor = generator.generateCaveFloor(depth);
                var where = $"run seed {runSeed}, depth {depth}";
                // Tiles count as entities, so a filled floor has at least one per cell.
                Assert.True(floor.entities.Count >= floor.width * floor.height, where);
                Assert.All(floor.EnumerateFloor(), cell => Assert.NotNull(floor.tiles[cell]));
                Assert.All(floor.bodies, body => Assert.True(floor.InBounds(body.pos), where));
                var upstairs = Assert.Single(floor.tiles.OfType<Upstairs>());
                var downstairs = floor.tiles.OfType<Downstairs>().ToList();
                // Depth 36 ends the run and has no way down; the other depths here need exactly
                // one.
                Assert.Equal(depth == 36 ? 0 : 1, downstairs.Count);
                Assert.DoesNotContain(floor.tiles, tile => tile is HardGround);
                // The cell where an arriving player stands must be passable; a weight of 0 would
                // mean that it is blocked.
                Assert.True(floor.tiles[upstairs.landing]!.BasePathfindingWeight() != 0, where);
                if (downstairs.Count == 1)
                {
                    // Reachability is taken from the finished floor, after the encounters have
                    // placed their things, so a route closed by dressing fails here too.
                    Assert.True(GeneratedFloors.ReachableFrom(floor, upstairs).Contains(downstairs[0]), where);
                }
            }
        }
    }

    [Fact]
    public void The_home_floor_has_a_downstairs_and_no_upstairs()
    {
        using var run = new TestRun();
        var home = GeneratedFloors.For(1).generateCaveFloor(0);
        Assert.Empty(home.tiles.OfType<Upstairs>());
        var downstairs = Assert.Single(home.tiles.OfType<Downstairs>());
        // With no upstairs to start from, the walk begins at the downstairs and must reach the
        // cell (2, 7).
        Assert.Contains(home.tiles[2, 7]!, GeneratedFloors.ReachableFrom(home, downstairs));
    }

    /// <summary>
    /// The rows sit on both sides of the two band borders: 12 to 13 and 24 to 25.
    /// </summary>
    [Theory]
    [InlineData(12, "earlyGame")]
    [InlineData(13, "everything")]
    [InlineData(24, "everything")]
    [InlineData(25, "midGame")]
    public void A_depth_is_built_from_its_band(int depth, string band)
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(4);
        generator.generateCaveFloor(depth);
        var expected = band switch { "earlyGame" => generator.earlyGame, "everything" => generator.everything, _ => generator.midGame };
        // EncounterGroup keeps the band chosen for the latest build, so it can be read after the
        // floor is done.
        Assert.Same(expected, generator.EncounterGroup);
    }

    [Fact]
    public void Building_a_depth_logs_its_seed_in_hexadecimal()
    {
        using var run = new TestRun();
        // With -2 for the other depths, depth 4 shows how a negative seed is printed: as its
        // 32-bit two's complement, fffffffe. Depth 3 shows that small seeds get no leading zeros.
        var generator = new FloorGenerator(Enumerable.Repeat(-2, GeneratedFloors.Depths).ToList());
        generator.floorSeeds[3] = 0x1a2b;
        generator.generateCaveFloor(3);
        generator.generateCaveFloor(4);
        Assert.True(run.Logged(LogLevel.Information, "Depth 3 seed 1a2b"));
        Assert.True(run.Logged(LogLevel.Information, "Depth 4 seed fffffffe"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(37)]
    public void A_depth_without_a_recipe_is_refused_before_anything_is_built(int depth)
    {
        using var run = new TestRun();
        Assert.Throws<ArgumentOutOfRangeException>(() => GeneratedFloors.For(1).generateCaveFloor(depth));
        // A build logs its seed, so an empty log shows that the depth was refused before that
        // point.
        Assert.Empty(run.logLines);
    }

    [Fact]
    public void Each_early_depth_has_its_tip_on_one_signpost_and_the_later_depths_none()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(6);
        for (var depth = 0; depth < GeneratedFloors.Depths; depth++)
        {
            var signposts = generator.generateCaveFloor(depth).tiles.OfType<Signpost>().ToList();
            // tipMap decides both ways: a depth listed there needs exactly one signpost carrying
            // that text, and a depth missing from it must have none.
            if (Tips.tipMap.TryGetValue(depth, out var tip))
            {
                Assert.Equal(tip, Assert.Single(signposts).text);
                Assert.Null(signposts[0].grass);
            }
            else
            {
                Assert.Empty(signposts);
            }
        }
    }

    [Fact]
    public void A_signpost_is_never_among_the_first_five_cells_of_the_walk_from_the_landing()
    {
        using var run = new TestRun();
        for (var runSeed = 0; runSeed < 40; runSeed++)
        {
            var floor = GeneratedFloors.For(runSeed).generateCaveFloor(1);
            var signpost = Assert.Single(floor.tiles.OfType<Signpost>());
            // The first five cells are the landing and its four neighbours, at distance 0 and 1
            // when steps in x and y are added up. A distance of at least 2 rules out those five.
            Assert.True(Math.Abs(signpost.pos.x - floor.upstairs!.landing.x) + Math.Abs(signpost.pos.y - floor.upstairs.landing.y) >= 2);
        }
    }

    [Fact]
    public void A_failed_attempt_is_logged_kept_for_the_depth_popup_and_its_discounts_stay()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(8);
        // Keeps the real recipe so that the replacement can hand over to it on the second attempt.
        var recipe = generator.floorGenerators[3];
        var mobs = generator.earlyGame.Mobs!;
        var original = mobs.Select(entry => entry.weight).ToList();
        List<float>? afterFailure = null;
        Encounter? drawnByFailure = null;
        var attempts = 0;
        generator.floorGenerators[3] = () =>
        {
            // The increment comes after the comparison, so only the first call sees 0 and fails.
            // It draws from the mob bag before throwing, which leaves a discount behind for the
            // retry to find.
            if (attempts++ == 0)
            {
                drawnByFailure = mobs.GetRandomAndDiscount(0.9f);
                afterFailure = mobs.Select(entry => entry.weight).ToList();
                throw new InvalidOperationException("no room for the stairs");
            }
            return recipe();
        };
        // A second generator from the same run seed, without the failure, gives the floor to
        // compare with at the end.
        var untouched = GeneratedFloors.For(8);

        var failures = new List<Exception>();
        var floor = generator.generateCaveFloor(3, failures.Add);

        Assert.Equal(2, attempts);
        Assert.Equal("no room for the stairs", Assert.Single(failures).Message);
        Assert.True(run.Logged(LogLevel.Error, "no room for the stairs"));
        // A 0.9 discount cuts the drawn entry's chance to a tenth, which brings its weight below a
        // tenth of the old one; the limit of 0.2 leaves room. The entry's position in the bag is
        // used to find its original weight.
        Assert.True(mobs.GetWeight(drawnByFailure!) < original[mobs.Select(entry => entry.item).ToList().IndexOf(drawnByFailure!)] * 0.2f);
        // The retry may lower weights further but must not raise one, which is how a rollback of
        // the failed attempt would show.
        Assert.All(mobs.Select(entry => entry.weight).Zip(afterFailure!), pair => Assert.True(pair.First <= pair.Second));
        // The floors differ because the retry does not start from the state a first attempt has:
        // the mob bag is already discounted.
        Assert.NotEqual(FloorText.Of(untouched.generateCaveFloor(3)), FloorText.Of(floor));
    }

    [Fact]
    public void After_twenty_failed_attempts_the_last_failure_reaches_the_caller()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(8);
        var attempts = 0;
        // The number goes up before it is put into the message, so the text tells which attempt
        // threw.
        generator.floorGenerators[5] = () => throw new InvalidOperationException("attempt " + ++attempts);

        var failures = new List<Exception>();
        var failure = Assert.Throws<InvalidOperationException>(() => generator.generateCaveFloor(5, failures.Add));

        Assert.Equal("attempt 20", failure.Message);
        // The callback and the error log each get all twenty failures, including the last one,
        // which is also the very object the caller catches.
        Assert.Equal(20, failures.Count);
        Assert.Same(failure, failures[^1]);
        Assert.Equal(20, run.logLines.Count(line => line.level == LogLevel.Error));
    }

    [Fact]
    public void A_recipe_that_builds_another_depth_is_an_error()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(8);
        // The recipe stored for depth 5 returns a floor that calls itself depth 6; the message has
        // to name both numbers.
        generator.floorGenerators[5] = () => new Floor(6, 5, 5);
        Assert.Equal("floorGenerator depth 5 is marked as depth 6",
            Assert.Throws<InvalidOperationException>(() => generator.generateCaveFloor(5)).Message);
    }

    [Fact]
    public void Single_room_floors_never_discount_spice_and_a_floor_built_with_its_own_shapes_draws_no_wall_or_chasm()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(12);
        var fresh = GeneratedFloors.For(12);
        // ToList copies the weights now. Without it the query would run later, read the bag after
        // the builds and compare it with itself.
        var spice = generator.earlyGame.Spice!.Select(entry => entry.weight).ToList();
        for (var depth = 0; depth <= 12; depth++)
        {
            generator.generateCaveFloor(depth);
        }
        // Depth 28 is the single-room floor used for the midGame band, as depths 0 to 12 are for
        // earlyGame.
        generator.generateCaveFloor(28);
        Assert.Equal(spice, generator.earlyGame.Spice!.Select(entry => entry.weight));
        Assert.Equal(fresh.midGame.Spice!.Select(entry => entry.weight), generator.midGame.Spice!.Select(entry => entry.weight));

        // A new generator is needed here, because the floors built above may already have
        // discounted the shared walls and chasms.
        var alone = GeneratedFloors.For(12);
        alone.generateCaveFloor(28);
        Assert.Equal(fresh.shared.Walls!.Select(entry => entry.weight), alone.shared.Walls!.Select(entry => entry.weight));
        Assert.Equal(fresh.shared.Chasms!.Select(entry => entry.weight), alone.shared.Chasms!.Select(entry => entry.weight));
    }

    [Fact]
    public void The_home_and_reward_floors_each_take_a_different_plant_out_of_the_shared_bag()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(13);
        for (var depth = 0; depth < GeneratedFloors.Depths; depth++)
        {
            generator.generateCaveFloor(depth);
        }
        // Five floors take a plant, and a taken plant drops to weight 0 so it cannot be drawn
        // again. Five zeros beside four untouched weights of 1 make up the nine plants; a repeated
        // plant would leave fewer zeros.
        Assert.Equal(5, generator.shared.Plants!.Count(entry => entry.weight == 0));
        Assert.Equal(4, generator.shared.Plants!.Count(entry => entry.weight == 1));
    }

    [Fact]
    public void After_a_load_the_recipes_come_back_and_missing_seeds_are_drawn()
    {
        var current = GeneratedFloors.For(2);
        // A copy, so that a change made to the generator's own list during loading cannot slip
        // into the expected values.
        var seeds = current.floorSeeds.ToList();
        current.HandleDeserialized();
        Assert.Equal(seeds, current.floorSeeds);
        Assert.Equal(37, current.floorGenerators.Count);

        // A list of 30 seeds lacks seven for the 37 depths. Those are added at the end, and the 30
        // present keep their values and places, so the depths they belong to keep their seeds.
        var older = new FloorGenerator(seeds.Take(30).ToList());
        older.HandleDeserialized();
        Assert.Equal(37, older.floorSeeds.Count);
        Assert.Equal(seeds.Take(30), older.floorSeeds.Take(30));
    }

    [Fact]
    public void A_new_run_keeps_its_own_seed_list_in_the_generator_and_builds_home_and_the_first_cave()
    {
        using var run = new TestRun();
        var model = Cavebloom.Core.Model.Run.GameModel.GenerateNewGameAndSetMain();
        // Model and generator must hold the same list object, not two equal ones, so that a change
        // to the seeds through one is seen by the other.
        Assert.Same(model.floorSeeds, model.generator!.floorSeeds);
        Assert.NotNull(model.home!.downstairs);
        Assert.NotNull(model.cave!.upstairs);
    }
}
