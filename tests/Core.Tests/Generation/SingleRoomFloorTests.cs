/*
 * Checks floors made of one room, and the step that joins separate pockets of ground. The first
 * tests swap in recording bags and compare the log with the expected order of draws, then look at
 * the room's bounds and its stairs. The connecting tests draw broken floors by hand, call
 * ensureConnectedness on them, and search outward from the upstairs to see what can be reached.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class SingleRoomFloorTests
{
    private static (FloorGenerator generator, RecordingBands bands) Recording()
    {
        var bands = new RecordingBands();
        var generator = GeneratedFloors.For(1);
        generator.EncounterGroup = bands.group;
        // Comes last because For reseeds the stream, which would undo a seed set earlier.
        MyRandom.SetSeed(17);
        return (generator, bands);
    }

    [Fact]
    public void A_single_room_floor_draws_walls_chasms_mobs_grasses_extras_reward_and_one_spice_in_that_order()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();
        var spice = bands.group.Spice!.Select(entry => entry.weight).ToList();

        // The counts 2 and 3 are the mob and grass draws, and true asks for the reward. The log
        // below shows each of them.
        var floor = generator.generateSingleRoomFloor(5, 15, 11, 2, 3, true, extraEncounters: [bands.Recorder("extra")]);

        Assert.Equal(new[] { "Walls", "Chasms", "Mobs", "Mobs", "Grasses", "Grasses", "Grasses", "extra", "Rewards", "Spice" }, bands.bagsDrawn);
        Assert.All(bands.draws, draw => Assert.Same(floor.root, draw.room));
        // Drawing spice must leave the bag's weights as they were, whereas the mob draws must
        // change theirs. Both mob entries started at 1, so an unchanged bag would give a product
        // of 1.
        Assert.Equal(spice, bands.group.Spice!.Select(entry => entry.weight));
        Assert.NotEqual(1f, bands.group.Mobs!.First().weight * bands.group.Mobs!.Last().weight);
        Assert.InRange(floor.tiles.OfType<Water>().Count(), 3, 5);
    }

    [Fact]
    public void Pre_placed_encounters_take_the_place_of_the_wall_and_chasm_draws()
    {
        using var run = new TestRun();
        var (generator, bands) = Recording();
        generator.generateSingleRoomFloor(28, 23, 17, 1, 1, false, preMobEncounters: [bands.Recorder("first"), bands.Recorder("second")]);
        // Walls and Chasms are missing because the two given routines ran in their place. No
        // reward was asked for, so none is logged.
        Assert.Equal(new[] { "first", "second", "Mobs", "Grasses", "Spice" }, bands.bagsDrawn);
    }

    [Fact]
    public void The_room_fills_the_floor_inside_its_border_with_the_stairs_in_opposite_corners()
    {
        using var run = new TestRun();
        var (generator, _) = Recording();
        var floor = generator.generateSingleRoomFloor(1, 11, 11, 1, 1, false);
        // An 11 by 11 floor less its one-cell border leaves cells 1 to 9 on both axes.
        Assert.Equal((new Vector2Int(1, 1), new Vector2Int(9, 9)), (floor.root!.min, floor.root.max));
        Assert.Empty(floor.rooms!);
        Assert.Same(floor.root, floor.upstairsRoom);
        Assert.Same(floor.root, floor.downstairsRoom);
        Assert.Equal(new Vector2Int(1, 9), floor.upstairs!.pos);
        Assert.Equal(new Vector2Int(9, 1), floor.downstairs!.pos);
    }

    [Fact]
    public void Connecting_cuts_a_straight_passage_through_a_chasm_that_splits_the_room()
    {
        using var run = new TestRun(
            "#########",
            "#<..:...#",
            "#...:...#",
            "#...:..>#",
            "#########");
        FloorGenerator.ensureConnectedness(run.floor);
        // The rectangle is the chasm column x = 4 at y 1 to 3, its upper corner being exclusive.
        // Exactly one of the three cells may turn to ground, which leaves the two chasms counted
        // below.
        Assert.Single(run.floor.EnumerateRectangle(new Vector2Int(4, 1), new Vector2Int(5, 4)), cell => run.floor.tiles[cell] is Ground);
        Assert.Contains(run.floor.downstairs!, GeneratedFloors.ReachableFrom(run.floor, run.floor.upstairs!));
        Assert.Equal(2, run.floor.tiles.OfType<Chasm>().Count());
    }

    [Fact]
    public void Connecting_joins_every_pocket_of_ground_however_many_there_are()
    {
        // Ten single cells, the upstairs among them, with wall on all sides. Joining just the two
        // stairs or the nearest pair would not pass.
        using var run = new TestRun(
            "###########",
            "#<#.#.#.#.#",
            "###########",
            "#.#.#.#.#.#",
            "###########");
        MyRandom.SetSeed(4);
        FloorGenerator.ensureConnectedness(run.floor);
        // Collected after the connecting, so the passages it cut must be reachable too.
        var walkable = run.floor.tiles.Where(tile => tile.BasePathfindingWeight() != 0).ToHashSet();
        Assert.Equal(walkable, run.floor.BreadthFirstSearch(run.floor.upstairs!.pos, walkable.Contains, false).ToHashSet());
    }

    [Fact]
    public void A_floor_already_in_one_piece_draws_nothing_to_connect_it_beyond_the_walk()
    {
        using var run = new TestRun("#####", "#<..#", "#...#", "#####");
        // The search may take draws of its own, so the same search is counted first. Equal counts
        // then show that connecting added none.
        var walk = StreamDraws.Taken(() => run.floor.BreadthFirstSearch(run.floor.upstairs!.pos, tile => tile.BasePathfindingWeight() != 0).ToList());
        var before = FloorText.Of(run.floor);
        Assert.Equal(walk, StreamDraws.Taken(() => FloorGenerator.ensureConnectedness(run.floor)));
        Assert.Equal(before, FloorText.Of(run.floor));
    }
}
