/*
 * Runs terrain encounters on small floors drawn as text and checks which cells they change. A test
 * builds a TestRun from rows of characters, calls one Encounters method with the floor and a Room,
 * then reads the tiles, bodies or grasses back. Where the outcome depends on the shared random
 * stream, the seed is set after the floor is built, so building cannot shift the samples the
 * encounter sees. Tests that loop over seeds assert bounds and shapes that must hold for whichever
 * layout comes out.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class TerrainEncounterTests
{
    /// <summary>
    /// Ground right up to the border, so the encounter meets no wall except those it places itself.
    /// </summary>
    private static string[] Open(int width, int height) => Enumerable.Repeat(new string('.', width), height).ToArray();

    /// <summary>
    /// The first and last rows are solid and the others have a wall at both ends, so Walled(15, 11)
    /// leaves 13 by 9 cells of ground, from (1, 1) to (13, 9).
    /// </summary>
    private static string[] Walled(int width, int height) =>
        Enumerable.Range(0, height)
            .Select(row => row == 0 || row == height - 1 ? new string('#', width) : "#" + new string('.', width - 2) + "#")
            .ToArray();

    [Fact]
    public void Chasms_away_from_walls_leave_a_cliff_edge_two_cells_wide_inside_the_walls()
    {
        using var run = new TestRun(Walled(11, 11));
        Encounters.ChasmsAwayFromWalls2(run.floor, new Room(run.floor));
        var chasms = run.floor.tiles.OfType<Chasm>().Select(tile => tile.pos).ToHashSet();
        // The upper corner is exclusive, so this is x and y from 3 to 7. Ground runs from 1 to 9,
        // which leaves 1, 2, 8 and 9 as the edge.
        Assert.Equal(run.floor.EnumerateRectangle(new Vector2Int(3, 3), new Vector2Int(8, 8)).ToHashSet(), chasms);
    }

    [Fact]
    public void Chasms_away_from_walls_take_all_ground_of_an_area_without_walls_but_no_water()
    {
        using var run = new TestRun("....", ".~..", "....");
        // The room covers only four cells, yet the whole floor is expected to fall: the encounter
        // spreads beyond the room it is given.
        Encounters.ChasmsAwayFromWalls1(run.floor, new Room(Vector2Int.zero, new Vector2Int(1, 1)));
        Assert.Equal("::::\n:~::\n::::\n", FloorText.Of(run.floor));
    }

    /// <summary>
    /// The stairs are on row 4. Thickness is the number of rows kept on each side of it: 3 keeps
    /// rows 1 to 7. The cross scalar picks the side that falls: 0 cuts both, 1 only the higher
    /// rows, -1 only the lower ones, so thickness 1 with scalar 1 cuts from row 6 on.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, new[] { 0, 8 })]
    [InlineData(1, 1f, new[] { 6, 7, 8 })]
    [InlineData(1, -1f, new[] { 0, 1, 2 })]
    public void A_chasm_bridge_cuts_whole_rows_along_the_line_between_the_stairs(int thickness, float crossScalar, int[] chasmRows)
    {
        var map = Walled(15, 9);
        map[4] = "#<...........>#";
        using var run = new TestRun(map);
        Encounters.ChasmBridgeImpl(run.floor, new Room(run.floor), thickness, crossScalar);
        for (var y = 0; y < 9; y++)
        {
            var chasms = Enumerable.Range(0, 15).Count(x => run.floor.tiles[x, y] is Chasm);
            // All 15 cells or none: the wall cells at the ends of a cut row fall too.
            Assert.Equal(chasmRows.Contains(y) ? 15 : 0, chasms);
        }
        Assert.IsType<Upstairs>(run.floor.tiles[1, 4]);
        Assert.IsType<Downstairs>(run.floor.tiles[13, 4]);
    }

    [Fact]
    public void Wall_pillars_touch_no_wall_and_take_their_count_from_half_the_ground()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            using var run = new TestRun(Open(9, 9));
            MyRandom.SetSeed(seed);
            Encounters.WallPillars(run.floor, new Room(Vector2Int.zero, new Vector2Int(8, 8)));
            var walls = run.floor.tiles.OfType<Wall>().ToList();
            var rubble = run.floor.bodies.OfType<Rubble>().ToList();
            Assert.True(walls.Count == 0 || rubble.Count == 0, "one kind of pillar per routine");
            // Half of the 81 ground cells, rounded down, is 40.
            Assert.InRange(walls.Count + rubble.Count, 1, 40);
            // A cell counts among its own adjacent tiles, so the single wall found is the pillar
            // itself. With rubble pillars the list is empty and this passes.
            Assert.All(walls, wall => Assert.Single(run.floor.GetAdjacentTiles(wall.pos), tile => tile is Wall));
        }
    }

    [Fact]
    public void Wall_pillars_in_four_ground_cells_try_two_of_them()
    {
        using var run = new TestRun("....");
        var placed = 0;
        // Taken sets the seed itself and finds the draw count from the position of the next
        // sample, so this test sets no seed of its own.
        var draws = StreamDraws.Taken(() =>
        {
            Encounters.WallPillars(run.floor, new Room(run.floor.boundsMin, new Vector2Int(3, 0)));
            placed = run.floor.tiles.Count(tile => tile is Wall) + run.floor.bodies.Count();
        });
        Assert.Equal(3 + 1 + 1, draws);
        // Half of four cells is two tries. The first always has room, while the second may be
        // refused, so one pillar is enough.
        Assert.InRange(placed, 1, 2);
    }

    [Fact]
    public void A_chunk_in_the_middle_grows_from_the_room_centre()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(Walled(9, 9));
            MyRandom.SetSeed(seed);
            Encounters.ChunkInMiddle(run.floor, new Room(run.floor));
            // Testing for occupancy covers walls and blocking bodies alike. The 32 border walls
            // are not among the room's tiles, or the limit of 5 could not hold.
            var blocked = run.floor.EnumerateRoomTiles(new Room(run.floor)).Where(tile => !tile.CanBeOccupied()).ToList();
            Assert.InRange(blocked.Count, 1, 5);
            Assert.Contains(blocked, tile => tile.pos == new Vector2Int(4, 4));
        }
    }

    [Fact]
    public void A_line_of_three_free_cells_keeps_a_gap_of_two_and_walls_the_last()
    {
        for (var seed = 0; seed < 8; seed++)
        {
            using var run = new TestRun(Open(3, 3));
            MyRandom.SetSeed(seed);
            Encounters.LineWithOpening(run.floor, new Room(run.floor));
            // A gap of two neighbours in a line of three has to include the middle cell, so (1, 1)
            // stays ground and the one wall stands at an end.
            var wall = Assert.Single(run.floor.tiles.OfType<Wall>());
            Assert.True(run.floor.tiles[1, 1] is Ground);
            Assert.NotEqual(new Vector2Int(1, 1), wall.pos);
        }
    }

    [Fact]
    public void A_line_across_the_floor_skips_stairs_and_blocked_cells_and_leaves_one_gap()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(Walled(15, 11));
            MyRandom.SetSeed(seed);
            Encounters.LineWithOpening(run.floor, new Room(run.floor));
            var walls = run.floor.EnumerateRoomTiles(new Room(run.floor)).Count(tile => tile is Wall);
            // The longest straight line inside the walls is 13 cells, and the gap takes two of
            // them.
            Assert.InRange(walls, 1, 13 - 2);
        }
    }

    [Fact]
    public void An_inset_ring_is_walled_all_round_but_for_three_cells()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            using var run = new TestRun(Open(16, 16));
            MyRandom.SetSeed(seed);
            Encounters.InsetLayerWithOpening(run.floor, new Room(run.floor));
            var walls = run.floor.tiles.OfType<Wall>().Select(tile => tile.pos).ToList();
            // The ring's smallest coordinate is its inset. The opening cannot hide it, because
            // even at inset 5 a side is six cells long and only three are missing.
            var inset = walls.Min(cell => Math.Min(cell.x, cell.y));
            Assert.InRange(inset, 3, 5);
            // At inset 3 the ring runs from 3 to 12, which is 36 cells, so 33 walls.
            Assert.Equal(run.floor.EnumeratePerimeter(inset).Count() - 3, walls.Count);
            Assert.All(walls, cell => Assert.Contains(cell, run.floor.EnumeratePerimeter(inset)));
        }
    }

    [Fact]
    public void Chasm_growths_take_a_third_of_the_floor()
    {
        using var run = new TestRun(Walled(10, 10));
        MyRandom.SetSeed(2);
        Encounters.ChasmGrowths(run.floor, new Room(run.floor));
        // The third is taken of all 100 cells, border walls included, and rounded down. A third of
        // the 64 ground cells would be only 21.
        Assert.Equal(33, run.floor.tiles.OfType<Chasm>().Count());
        Assert.IsType<Chasm>(run.floor.tiles[1, 1]);
    }

    [Fact]
    public void The_downstairs_moves_to_the_middle_of_the_rooms_right_side_in_a_clear_patch()
    {
        using var run = new TestRun(Walled(20, 9));
        var room = new Room(run.floor);
        // A staircase has to exist first, because the encounter moves the one the floor has.
        run.floor.PlaceDownstairs(new Vector2Int(18, 1));
        run.floor.Put(new TestGrass(new Vector2Int(15, 5)));
        run.floor.Put(new TestGrass(new Vector2Int(3, 5)));

        Encounters.AddDownstairsInRoomCenter(run.floor, room);

        var downstairs = Assert.Single(run.floor.tiles.OfType<Downstairs>());
        Assert.Equal(new Vector2Int(16, 4), downstairs.pos);
        Assert.IsType<Ground>(run.floor.tiles[18, 1]);
        // The patch is five by five around (16, 4), x 14 to 18 and y 2 to 6. The grass at (15, 5)
        // lies inside it and goes; the one at (3, 5) stays.
        Assert.All(run.floor.EnumerateRectangle(new Vector2Int(14, 2), new Vector2Int(19, 7)),
            cell => Assert.True(cell == downstairs.pos || run.floor.tiles[cell] is HardGround));
        Assert.Null(run.floor.grasses[15, 5]);
        Assert.NotNull(run.floor.grasses[3, 5]);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // Plain ground over the stairs leaves the floor without a downstairs, and the
            // encounter then throws instead of placing a new one.
            run.floor.Put(new Ground(downstairs.pos));
            Encounters.AddDownstairsInRoomCenter(run.floor, room);
        });
    }
}
