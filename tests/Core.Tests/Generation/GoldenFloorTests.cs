/*
 * Builds three floors from fixed seeds and compares each with a stored picture. The first goes
 * through the depth dispatch of a whole generator, while the other two call one builder directly,
 * so a failure in just one of them narrows down where the draws changed. The random stream is
 * shared, so the seed has to be set before each build and nothing may draw in between.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>
/// Floors pinned cell by cell, so that any change to what a builder draws, or in which order, shows here.
/// A deliberate change to generation rewrites them.
/// </summary>
public class GoldenFloorTests
{
    /// <summary>
    /// Ends the last row with a line break as well, because the floor's text does so.
    /// </summary>
    private static string Rows(params string[] rows) => string.Join("", rows.Select(row => row + "\n"));

    [Fact]
    public void Depth_3_of_run_42()
    {
        using var run = new TestRun();
        // For seeds the stream with 42 and draws the list of floor seeds from it, so the picture
        // rests on both the run seed and the depth.
        var floor = GeneratedFloors.For(42).generateCaveFloor(3);
        Assert.Equal(Rows(
            "###\"###\"##",
            "#<..\"##.##",
            "#?....B..#",
            "#\"....B.\"#",
            "#........#",
            "##.......#",
            "#\".......#",
            "#........#",
            "##....#.>#",
            "##########"), FloorText.Of(floor));
    }

    [Fact]
    public void A_carved_multi_room_floor_of_ten_splits()
    {
        using var run = new TestRun();
        MyRandom.SetSeed(1234);
        var floor = FloorGenerator.tryGenerateMultiRoomFloor(20, 30, 12, 10);
        Assert.Equal(Rows(
            "##############################",
            "#########...##################",
            "##....#.......###..#.#####.###",
            "#.<...................###...##",
            "#......................#...###",
            "##..........................##",
            "##########.................###",
            "##..#####..................###",
            "#....#................#.>.####",
            "#....................###.#####",
            "##.##..#.##..#......##########",
            "##############################"), FloorText.Of(floor));
    }

    [Fact]
    public void A_carved_single_room_floor_with_its_wall_and_chasm_draws()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(5);
        generator.EncounterGroup = generator.earlyGame;
        // Seeding has to follow For, which reseeds the stream and then draws 37 numbers from it.
        MyRandom.SetSeed(99);
        var floor = generator.tryGenerateSingleRoomFloor(9, 13, 9, defaultEncounters: true);
        Assert.Equal(Rows(
            "#############",
            "#<h...#....##",
            "#hh.........#",
            "##..........#",
            "##..........#",
            "##..........#",
            "#.........hh#",
            "##.#.#...#h>#",
            "#############"), FloorText.Of(floor));
    }
}
