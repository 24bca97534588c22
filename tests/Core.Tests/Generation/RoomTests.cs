/*
 * Checks the split tree that multi-room floors are built from: when a room can split, where the
 * line falls, how leaves shrink, and how the tree is walked. A split gives up one row or column as
 * the line between two children, each at least 3 wide and high, so a side must measure 3 + 1 + 3 =
 * 7 to be cut. Several tests also count the draws taken from the random stream, because one draw
 * more or less would shift everything generated afterwards.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class RoomTests
{
    /// <summary>
    /// Starts at (2, 5) and not at the origin, with different offsets per axis, so that a mix-up of
    /// axes, or of sizes and coordinates, shows. Corners are inclusive: Sized(7, 6) runs from (2,
    /// 5) to (8, 10).
    /// </summary>
    private static Room Sized(int width, int height) => new(new Vector2Int(2, 5), new Vector2Int(2 + width - 1, 5 + height - 1));

    [Fact]
    public void A_room_smaller_than_7_both_ways_cannot_split_and_draws_nothing()
    {
        var room = Sized(6, 6);
        // Starts as true so that the false checked below must have come from the call.
        var split = true;
        Assert.Equal(0, StreamDraws.Taken(() => split = room.randomlySplit()));
        Assert.False(split);
        Assert.True(room.isTerminal);
    }

    [Fact]
    public void A_room_7_wide_and_6_high_splits_at_its_only_column_with_one_draw_and_no_direction_draw()
    {
        var room = Sized(7, 6);
        Assert.Equal(1, StreamDraws.Taken(() => room.randomlySplit()));
        var split = room.split!.Value;
        // Horizontal means the children lie side by side, parted by a column. Here that column is
        // x = 2 + 3 = 5, and the second child starts at x = 6.
        Assert.Equal(SplitDirection.Horizontal, split.direction);
        Assert.Equal(room.min.x + 3, split.coordinate);
        Assert.Equal((3, 6), (split.a.width, split.a.height));
        Assert.Equal((3, 6), (split.b.width, split.b.height));
        Assert.Equal(new Vector2Int(split.coordinate + 1, room.min.y), split.b.min);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_room_8_wide_always_cuts_into_3_and_4(int seed)
    {
        var room = Sized(8, 5);
        MyRandom.SetSeed(seed);
        room.doSplit();
        var split = room.split!.Value;
        // A line one column further right would also leave both sides big enough, as 4 and 3, but
        // it is not chosen: the line stays at offset 3 whatever the seed.
        Assert.Equal(room.min.x + 3, split.coordinate);
        Assert.Equal((3, 4), (split.a.width, split.b.width));
    }

    [Fact]
    public void Splits_of_rooms_that_fit_both_ways_keep_every_child_at_least_3_and_cover_the_parent_but_the_line()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            MyRandom.SetSeed(seed);
            // Widths run from 7 to 15 and heights from 7 to 11, so both directions are possible
            // for each seed.
            var room = Sized(7 + seed % 9, 7 + seed % 5);
            room.doSplit();
            var (a, b) = (room.split!.Value.a, room.split!.Value.b);
            Assert.True(a.width >= 3 && a.height >= 3 && b.width >= 3 && b.height >= 3, $"seed {seed}");
            var cells = a.width * a.height + b.width * b.height;
            var line = room.split!.Value.direction == SplitDirection.Horizontal ? room.height : room.width;
            // The line's cells belong to neither child. A 7 by 7 room gives 21 + 21 + 7 = 49.
            Assert.Equal(room.width * room.height, cells + line);
        }
    }

    [Fact]
    public void A_3_by_3_leaf_shrinks_to_itself_with_four_draws()
    {
        var room = Sized(3, 3);
        var (min, max) = (room.min, room.max);
        // The draws are taken even though a 3 by 3 room has nothing to give up, so the stream
        // moves on by the same four steps.
        Assert.Equal(4, StreamDraws.Taken(room.randomlyShrink));
        Assert.Equal((min, max), (room.min, room.max));
    }

    [Fact]
    public void A_shrunk_leaf_stays_inside_its_cell_and_never_reaches_its_last_column_when_narrower()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            MyRandom.SetSeed(seed);
            // Shrinking changes the room in place, so an equal second room keeps the old bounds
            // for comparison.
            var cell = Sized(9, 6);
            var room = Sized(9, 6);
            room.randomlyShrink();
            Assert.InRange(room.width, 3, 9);
            Assert.InRange(room.height, 3, 6);
            Assert.True(room.min.x >= cell.min.x && room.max.x <= cell.max.x && room.min.y >= cell.min.y && room.max.y <= cell.max.y);
            Assert.True(room.width == cell.width || room.max.x < cell.max.x, $"seed {seed}");
            Assert.True(room.height == cell.height || room.max.y < cell.max.y, $"seed {seed}");
        }
    }

    [Fact]
    public void Splitting_or_shrinking_an_inner_node_is_refused()
    {
        var room = Sized(7, 3);
        room.doSplit();
        Assert.Equal("Attempted to call doSplit() on a BSPNode that is already split!",
            Assert.Throws<InvalidOperationException>(() => room.doSplit()).Message);
        Assert.Equal("Tried shinking a non-terminal BSPNode.",
            Assert.Throws<InvalidOperationException>(room.randomlyShrink).Message);
    }

    [Fact]
    public void The_tree_is_traversed_in_pre_order_and_depth_counts_ancestors()
    {
        // The seed matters: it has to leave b at least 7 wide, because b is split again below.
        MyRandom.SetSeed(5);
        var root = Sized(20, 3);
        root.doSplit();
        var (a, b) = (root.split!.Value.a, root.split!.Value.b);
        Assert.Equal(new[] { root, a, b }, root.Traverse());
        b.doSplit();
        Assert.Equal(new[] { root, a, b, b.split!.Value.a, b.split!.Value.b }, root.Traverse());
        Assert.Equal(new[] { 0, 1, 1, 2, 2 }, root.Traverse().Select(room => room.depth));
    }

    [Fact]
    public void An_inner_node_passes_a_split_down_to_a_leaf_that_still_fits()
    {
        MyRandom.SetSeed(11);
        var root = Sized(10, 3);
        root.doSplit();
        var (a, b) = (root.split!.Value.a, root.split!.Value.b);
        // Ten columns less the line leave nine to share, and each child takes at least 3, so
        // neither can exceed 6.
        Assert.True(root.randomlySplit() == false && a.isTerminal && b.isTerminal, "two leaves under 7 wide cannot split");
        // Seventeen columns less the line leave sixteen, so one child is at least 8 wide and fits
        // a further split whatever the draw. Three nodes then become five.
        var wide = Sized(17, 3);
        wide.doSplit();
        Assert.True(wide.randomlySplit());
        Assert.Equal(5, wide.Traverse().Count());
    }
}
