/*
 * Checks the floor helpers one at a time: carving, walling in, thick lines, the listing and
 * ordering of a room's tiles, and tidying up around the stairs. Most tests draw a small floor as
 * rows of text, call one helper that reads or changes the floor in place, and compare the floor's
 * text or its cells afterwards. The first row of text is the top of the floor, so it has the
 * highest y, and the last row is y = 0. The tidying tests start from stairs that are already in
 * place, since the helper works around them.
 */
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class FloorUtilsTests
{
    /// <summary>
    /// Both corners belong to the room, so RoomOf(0, 0, 2, 2) is 3 by 3.
    /// </summary>
    private static Room RoomOf(int minX, int minY, int maxX, int maxY) => new(new Vector2Int(minX, minY), new Vector2Int(maxX, maxY));

    [Fact]
    public void Carving_opens_walls_and_chasms_into_ground_and_leaves_water_soil_and_stairs()
    {
        using var run = new TestRun("#:~,<>");
        // On a one-row floor the first two tiles are the wall and the chasm, so skipping them
        // leaves the four tiles that carving must not replace.
        var kept = run.floor.tiles.Skip(2).ToList();
        FloorUtils.CarveGround(run.floor);
        Assert.Equal("..~,<>\n", FloorText.Of(run.floor));
        Assert.Equal(kept, run.floor.tiles.Skip(2));
    }

    [Fact]
    public void Walls_surround_the_floor_whatever_lies_on_the_ring()
    {
        using var run = new TestRun("....", "..~.", "<...");
        FloorUtils.SurroundWithWalls(run.floor);
        Assert.Equal("####\n#.~#\n####\n", FloorText.Of(run.floor));
    }

    [Fact]
    public void A_three_wide_line_yields_the_block_of_every_line_cell_clipped_to_the_floor()
    {
        using var run = new TestRun(".....", ".....", ".....", ".....");
        // Count also rules out repeated cells: a one-cell line gives 9 in the open, and 4 at the
        // corner (0, 0), where five cells of the block fall outside the floor.
        Assert.Equal(9, FloorUtils.Line3x3(run.floor, new Vector2Int(2, 2), new Vector2Int(2, 2)).Count());
        Assert.Equal(4, FloorUtils.Line3x3(run.floor, Vector2Int.zero, Vector2Int.zero).Count());
        // The line covers x 1 to 3 at y = 1, so its blocks cover x 0 to 4 and y 0 to 2, 15 cells.
        // The rectangle's upper corner (5, 3) is exclusive. Comparing sets leaves order and
        // repeats unchecked here.
        var band = FloorUtils.Line3x3(run.floor, new Vector2Int(1, 1), new Vector2Int(3, 1)).ToHashSet();
        Assert.Equal(run.floor.EnumerateRectangle(Vector2Int.zero, new Vector2Int(5, 3)).ToHashSet(), band);
    }

    [Fact]
    public void Free_tiles_of_a_room_skip_walls_bodies_and_stairs()
    {
        using var run = new TestRun("#..", "<..", "..>");
        run.floor.Put(new TestActor(new Vector2Int(1, 1)));
        var free = FloorUtils.EmptyTilesInRoom(run.floor, RoomOf(0, 0, 2, 2)).Select(tile => tile.pos);
        // The expected order runs column by column, with y rising inside each x. Missing are the
        // stairs at (0, 1) and (2, 0), the wall at (0, 2) and the body at (1, 1).
        Assert.Equal(new Vector2Int[] { new(0, 0), new(1, 0), new(1, 2), new(2, 1), new(2, 2) }, free);
    }

    [Fact]
    public void Away_from_the_centre_a_3_by_3_room_gives_its_corners_in_reverse_room_order_and_its_centre_last()
    {
        using var run = new TestRun("...", "...", "...");
        var order = FloorUtils.TilesAwayFromCenter(run.floor, RoomOf(0, 0, 2, 2)).Select(tile => tile.pos).ToList();
        // Corners lie farthest from the centre, then the edge middles. Tiles at equal distance
        // come in reverse room order, which is why (2, 2) leads and (0, 0) closes the first four.
        Assert.Equal(new Vector2Int[] { new(2, 2), new(2, 0), new(0, 2), new(0, 0) }, order.Take(4));
        Assert.Equal(new Vector2Int[] { new(2, 1), new(1, 2), new(1, 0), new(0, 1) }, order.Skip(4).Take(4));
        Assert.Equal(new Vector2Int(1, 1), order[^1]);
        var corners = FloorUtils.TilesSortedByCorners(run.floor, RoomOf(0, 0, 2, 2)).Take(4).Select(tile => tile.pos);
        Assert.Equal(new Vector2Int[] { new(0, 0), new(0, 2), new(2, 0), new(2, 2) }.ToHashSet(), corners.ToHashSet());
    }

    [Fact]
    public void Tidying_up_opens_both_landings_and_turns_hard_ground_back_into_bare_ground()
    {
        using var run = new TestRun(
            "#####",
            "#<#h#",
            "#h#>#",
            "#####");
        // The walls at (2, 2), right of the upstairs, and (2, 1), left of the downstairs, must
        // open, while the outer ring stays closed.
        FloorUtils.TidyUpAroundStairs(run.floor);
        Assert.Equal("#####\n#<..#\n#..>#\n#####\n", FloorText.Of(run.floor));
        Assert.DoesNotContain(run.floor.tiles, tile => tile is HardGround);
    }

    [Fact]
    public void Ground_hardened_by_stairs_comes_back_as_bare_ground_without_its_grass()
    {
        using var run = new TestRun("....", "....", "....");
        foreach (var cell in run.floor.EnumerateFloor())
        {
            run.floor.Put(new TestGrass(cell));
        }
        run.floor.PlaceUpstairs(new Vector2Int(1, 1));
        FloorUtils.TidyUpAroundStairs(run.floor);
        // The eight neighbours of the stairs at (1, 1) fill x and y 0 to 2. Column 3 is out of
        // reach, so the grass at (3, 0) has to survive.
        foreach (var cell in run.floor.EnumerateRectangle(Vector2Int.zero, new Vector2Int(3, 3)).Where(cell => cell != new Vector2Int(1, 1)))
        {
            Assert.IsType<Ground>(run.floor.tiles[cell]);
            Assert.Null(run.floor.grasses[cell]);
        }
        Assert.NotNull(run.floor.grasses[3, 0]);
    }

    [Fact]
    public void Hanging_vines_around_the_upstairs_are_removed_and_those_farther_away_stay()
    {
        using var run = new TestRun(
            "######",
            "#....#",
            "#<...#",
            "######");
        // This vine is a diagonal neighbour of the upstairs at (1, 1) and has its trigger one cell
        // below itself, at (2, 1). Removing the vine must clear that trigger too.
        var near = new HangingVines(new Vector2Int(2, 2));
        var far = new HangingVines(new Vector2Int(4, 2));
        run.floor.PutAll(near, far);
        FloorUtils.TidyUpAroundStairs(run.floor);
        Assert.Null(near.floor);
        Assert.Null(run.floor.triggers[2, 1]);
        Assert.Same(far, run.floor.grasses[4, 2]);
    }

    [Fact]
    public void An_actor_next_to_the_upstairs_is_moved_to_a_free_cell_of_the_root_room()
    {
        // The new cell is picked at random, so twenty seeds are tried. Seeding comes right before
        // the tidying, so that each pick starts from a known place in the stream.
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(
                "#######",
                "#.....#",
                "#<....#",
                "#.....#",
                "#######");
            run.floor.root = new Room(run.floor);
            var creature = new TestCreature(new Vector2Int(2, 2));
            run.floor.Put(creature);
            MyRandom.SetSeed(seed);
            FloorUtils.TidyUpAroundStairs(run.floor);
            Assert.True(run.floor.root.Contains(creature.pos));
            Assert.NotEqual(new Vector2Int(2, 2), creature.pos);
            Assert.Same(creature, run.floor.bodies[creature.pos]);
        }
    }
}
