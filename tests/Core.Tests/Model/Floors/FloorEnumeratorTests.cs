/*
 * Checks which cells the floor's geometric enumerations and its breadth-first search yield, and in
 * what order. Lines, rectangles, the perimeter and the search are compared with exact cell lists,
 * while circles are compared by count and by membership in a set found by measuring distances. The
 * last test seeds MyRandom twice to show how many random numbers a shuffled search uses.
 */
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Floors;

public class FloorEnumeratorTests
{
    /// <summary>
    /// Reads the numbers in pairs, so Cells(0, 1, 2, 3) gives (0, 1) and (2, 3). A leftover odd
    /// number is dropped by the integer division.
    /// </summary>
    private static Vector2Int[] Cells(params int[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2Int(xy[2 * i], xy[2 * i + 1])).ToArray();

    /// <summary>
    /// In the first row y rises by a third per step: 1/3 rounds to 0 at x = 1 and 2/3 rounds to 1
    /// at x = 2. Several ends lie outside the three-cell floor used by the test, so a line is not
    /// clamped to the floor.
    /// </summary>
    public static TheoryData<Vector2Int, Vector2Int, Vector2Int[]> Lines => new()
    {
        { new(0, 0), new(3, 1), Cells(0, 0, 1, 0, 2, 1, 3, 1) },
        { new(0, 0), new(2, 2), Cells(0, 0, 1, 1, 2, 2) },
        { new(0, 0), new(0, -3), Cells(0, 0, 0, -1, 0, -2, 0, -3) },
        { new(1, 1), new(1, 1), Cells(1, 1) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_run_from_start_to_end_inclusive(Vector2Int start, Vector2Int end, Vector2Int[] expected)
    {
        using var run = new TestRun("...");
        Assert.Equal(expected, run.floor.EnumerateLine(start, end));
    }

    [Fact]
    public void A_circle_of_radius_seven_holds_145_cells_and_is_clamped_by_the_floor()
    {
        using var run = new TestRun(Enumerable.Repeat(new string('.', 20), 20).ToArray());
        // Around (10, 10) a radius of 7 fits wholly inside the 20 by 20 floor, so this count is
        // that of a full circle.
        Assert.Equal(145, run.floor.EnumerateCircle(new Vector2Int(10, 10), 7).Count());
        var corner = run.floor.EnumerateCircle(new Vector2Int(0, 0), 7).ToList();
        Assert.All(corner, cell => Assert.True(run.floor.InBounds(cell)));
        // The radius is exclusive: at 1 the direct neighbours are exactly on the edge and drop
        // out. At 1.5 the diagonals, about 1.41 away, come in and make nine cells.
        Assert.Equal(Cells(0, 0), run.floor.EnumerateCircle(new Vector2Int(0, 0), 1));
        Assert.Empty(run.floor.EnumerateCircle(new Vector2Int(0, 0), 0));
        Assert.Equal(9, run.floor.EnumerateCircle(new Vector2Int(5, 5), 1.5f).Count());
    }

    /// <summary>
    /// The values close to 7 and to the square root of 5 sit on either side of real cell distances,
    /// where a rounding slip would add or lose cells. A negative radius and NaN must give nothing,
    /// since no distance compares below them, and 1000 must give the whole floor.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(6.9999995f)]
    [InlineData(7.0000005f)]
    [InlineData(2.2360680f)]
    [InlineData(2.2360682f)]
    [InlineData(8.5f)]
    [InlineData(0.5f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(1000f)]
    public void A_circle_holds_the_cells_whose_distance_in_single_precision_is_below_the_radius(float radius)
    {
        using var run = new TestRun(Enumerable.Repeat(new string('.', 20), 20).ToArray());
        var center = new Vector2Int(9, 10);
        // The reference measures the distance of every floor cell, with no shortcut that could
        // share a mistake with the enumeration.
        var expected = run.floor.EnumerateFloor().Where(cell => Vector2Int.Distance(cell, center) < radius).ToHashSet();

        var circle = run.floor.EnumerateCircle(center, radius).ToList();

        Assert.Equal(expected.Count, circle.Count);
        Assert.All(circle, cell => Assert.Contains(cell, expected));
    }

    [Fact]
    public void A_rectangle_is_clamped_to_the_floor_with_an_exclusive_max()
    {
        using var run = new TestRun(Enumerable.Repeat(new string('.', 10), 10).ToArray());
        // The minimum is raised from -2 to 0 and the maximum of 2 is left out, so x and y run over
        // 0 and 1.
        Assert.Equal(Cells(0, 0, 0, 1, 1, 0, 1, 1), run.floor.EnumerateRectangle(new Vector2Int(-2, -2), new Vector2Int(2, 2)));
    }

    [Fact]
    public void The_perimeter_goes_counter_clockwise_from_the_lower_left_corner_once_each()
    {
        using var run = new TestRun("....", "....", "....");
        // A floor of 4 by 3 has 12 cells, 2 of them inside, which leaves 10; the corners must not
        // appear twice.
        Assert.Equal(Cells(0, 0, 1, 0, 2, 0, 3, 0, 3, 1, 3, 2, 2, 2, 1, 2, 0, 2, 0, 1), run.floor.EnumeratePerimeter());
    }

    [Fact]
    public void An_unshuffled_search_goes_up_right_down_left_ring_by_ring()
    {
        using var run = new TestRun(".....", ".....", ".....", ".....", ".....");
        var order = run.floor.BreadthFirstSearch(new Vector2Int(2, 2), randomizeNeighborOrder: false).Take(5).Select(t => t.pos);
        Assert.Equal(Cells(2, 2, 2, 3, 3, 2, 2, 1, 1, 2), order);
    }

    [Fact]
    public void A_search_rejecting_everything_yields_only_its_starts_in_the_given_order()
    {
        using var run = new TestRun("....");
        // The predicate refuses even the starts, yet they are yielded: it decides about neighbours
        // and not about where the search begins.
        var order = run.floor.BreadthFirstSearch(new[] { new Vector2Int(3, 0), new Vector2Int(0, 0) }, _ => false).Select(t => t.pos);
        Assert.Equal(Cells(3, 0, 0, 0), order);
    }

    [Fact]
    public void A_search_draws_from_the_stream_only_for_the_tiles_it_expands()
    {
        using var run = new TestRun(".....", ".....", ".....");
        MyRandom.SetSeed(42);
        // The search is lazy. Taking two tiles expands the start alone, because the second tile is
        // handed out before its own neighbours are looked at.
        run.floor.BreadthFirstSearch(new Vector2Int(2, 1)).Take(2).ToList();
        var afterSearch = MyRandom.Next();
        MyRandom.SetSeed(42);
        // Shuffling the start's four neighbours takes three draws, with bounds 4, 3 and 2.
        // Repeating them from the same seed must leave the stream at the same place.
        for (var n = 4; n >= 2; n--)
        {
            MyRandom.Range(0, n);
        }
        Assert.Equal(MyRandom.Next(), afterSearch);
    }
}
