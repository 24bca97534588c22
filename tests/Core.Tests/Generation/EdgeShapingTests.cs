/*
 * Checks the pattern rules that reshape walls and rooms after carving: rounding room corners,
 * opening wall corners and growing bumps on walls. A rule first collects the cells that match its
 * input pattern, then draws against its probability for the matches and writes its output there.
 * Tests either apply a rule in its four directions and compare the map text, or call the
 * collecting and applying steps apart to see matches and draws.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class EdgeShapingTests
{
    /// <summary>
    /// Applies the rule in its four directions to the map and returns the result as text. The seed
    /// is set after the floor is built, so that the draws made by the rule start from a known
    /// point.
    /// </summary>
    private static string Shaped(ShapeTransform rule, params string[] map)
    {
        using var run = new TestRun(map);
        MyRandom.SetSeed(1);
        rule.ApplyWithRotations(run.floor);
        return FloorText.Of(run.floor);
    }

    [Fact]
    public void A_carved_room_loses_its_four_corners_and_a_3_by_3_room_becomes_a_plus()
    {
        Assert.Equal("#####\n##.##\n#...#\n##.##\n#####\n", Shaped(FloorUtils.SMOOTH_ROOM_EDGES,
            "#####",
            "#...#",
            "#...#",
            "#...#",
            "#####"));
        Assert.Equal("######\n##..##\n#....#\n#....#\n##..##\n######\n", Shaped(FloorUtils.SMOOTH_ROOM_EDGES,
            "######",
            "#....#",
            "#....#",
            "#....#",
            "#....#",
            "######"));
    }

    [Fact]
    public void After_the_corners_are_filled_no_wall_corner_is_left_to_open()
    {
        // This order matters: the room corners are filled first, and the wall rule is then asked
        // for matches in its four directions without being applied.
        using var run = new TestRun("######", "#....#", "#....#", "#....#", "######");
        FloorUtils.SMOOTH_ROOM_EDGES.ApplyWithRotations(run.floor);
        Assert.All(Turns(FloorUtils.SMOOTH_WALL_EDGES), rule => Assert.Empty(rule.getPlacesToChange(run.floor)));
    }

    [Fact]
    public void The_unturned_rule_matches_the_top_left_corner_and_the_turns_go_counter_clockwise()
    {
        using var run = new TestRun("#####", "#...#", "#...#", "#...#", "#####");
        // Assert.Single demands exactly one match per direction and hands back its cell, so the
        // list reads top left, bottom left, bottom right, top right.
        var corners = Turns(FloorUtils.SMOOTH_ROOM_EDGES).Select(rule => Assert.Single(rule.getPlacesToChange(run.floor)));
        Assert.Equal(new Vector2Int[] { new(1, 3), new(1, 1), new(3, 1), new(3, 3) }, corners);
    }

    [Fact]
    public void A_corridor_one_cell_wide_never_matches_the_room_corner_rule()
    {
        Assert.Equal("#####\n#...#\n###.#\n###.#\n#####\n", Shaped(FloorUtils.SMOOTH_ROOM_EDGES,
            "#####",
            "#...#",
            "###.#",
            "###.#",
            "#####"));
    }

    [Fact]
    public void A_wall_corner_opens_into_ground()
    {
        Assert.Equal("......\n......\n...#..\n..###.\n...#..\n......\n", Shaped(FloorUtils.SMOOTH_WALL_EDGES,
            "......",
            "......",
            "..###.",
            "..###.",
            "..###.",
            "......"));
    }

    [Fact]
    public void A_body_counts_as_blocked_and_the_border_is_never_a_match()
    {
        using var run = new TestRun(".....", ".....", ".....", ".....", ".....");
        // On open ground nothing matches, not even beside the map's edge, so the space outside
        // does not count as wall.
        Assert.Empty(FloorUtils.MAKE_WALL_BUMPS.getPlacesToChange(run.floor));
        for (var y = 0; y < 5; y++)
        {
            // Bodies along x = 0 act as a wall for column 1. Only y = 1 to 3 match, because (1, 0)
            // and (1, 4) are border cells themselves.
            run.floor.Put(new TestActor(new Vector2Int(0, y)));
        }
        Assert.Equal(new Vector2Int[] { new(1, 1), new(1, 2), new(1, 3) }, FloorUtils.MAKE_WALL_BUMPS.getPlacesToChange(run.floor));
    }

    [Fact]
    public void Every_match_draws_once_even_when_the_rule_always_applies()
    {
        using var run = new TestRun("#####", "#...#", "#...#", "#...#", "#####");
        // Four corners cost four draws. The second pass finds no corner left in the plus and so
        // draws nothing.
        Assert.Equal(4, StreamDraws.Taken(() => FloorUtils.SMOOTH_ROOM_EDGES.ApplyWithRotations(run.floor)));
        Assert.Equal(0, StreamDraws.Taken(() => FloorUtils.SMOOTH_ROOM_EDGES.ApplyWithRotations(run.floor)));
    }

    [Fact]
    public void A_straight_wall_grows_bumps_at_the_rules_chance()
    {
        int bumps = 0, matches = 0;
        for (var seed = 0; seed < 200; seed++)
        {
            // The unturned rule finds three places on this map, so 200 seeds give 600 matches, and
            // the accepted range is 132 to 222 bumps.
            using var run = new TestRun("#######", "#.....#", "#.....#", "#.....#", "#.....#", "#.....#", "#######");
            var places = FloorUtils.MAKE_WALL_BUMPS.getPlacesToChange(run.floor);
            MyRandom.SetSeed(seed);
            FloorUtils.MAKE_WALL_BUMPS.ApplyPlacesToChange(run.floor, places);
            matches += places.Count;
            bumps += places.Count(cell => run.floor.tiles[cell] is Wall);
        }
        Assert.Equal(200 * 3, matches);
        Assert.InRange(bumps / (double)matches, 0.22, 0.37);
    }

    /// <summary>The rule and its three turns, in the order they are applied.</summary>
    private static IEnumerable<ShapeTransform> Turns(ShapeTransform rule)
    {
        var turned = rule;
        for (var i = 0; i < 4; i++)
        {
            yield return turned;
            // Only the input pattern turns; output and probability carry over unchanged.
            turned = new ShapeTransform(Util.Rotate90(turned.input), turned.output, turned.probability);
        }
    }
}
