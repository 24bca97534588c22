/*
 * Checks InlineList's order, bounds and snapshots, using items whose record equality differs from
 * reference identity. The first test edits one list step by step; the second removes items while
 * walking a snapshot.
 */
using Cavebloom.Platform.Collections;

namespace Cavebloom.Platform.Tests.Collections;

public sealed class InlineListTests
{
    private sealed record Item(int n);

    [Fact]
    public void Items_keep_their_order_through_inserts_removes_and_growth_and_only_the_same_item_is_found()
    {
        var items = Enumerable.Range(0, 7).Select(n => new Item(n)).ToArray();
        var list = new InlineList<Item>();
        foreach (var item in items[1..6])
        {
            list.Add(item);
        }
        list.Insert(0, items[0]);
        // Inserting at Count appends, so the list now holds items 0 to 6 in order.
        list.Insert(list.Count, items[6]);

        Assert.True(list.Remove(items[3]));
        // The new record equals items[4] by value, yet is not found: the list matches by
        // reference.
        Assert.False(list.Remove(new Item(4)));
        // Removing items[3] left 0, 1, 2, 4, 5, 6; index 1 now turns from 1 to 3.
        list.Replace(1, items[3]);

        Assert.Equal([items[0], items[3], items[2], items[4], items[5], items[6]], list.AsSpan().ToArray());
        Assert.Equal(-1, list.IndexOf(items[1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => list[6]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(8, items[1]));
    }

    [Fact]
    public void A_snapshot_walks_the_items_as_they_were_while_the_walk_changes_the_list()
    {
        var first = new Item(1);
        var second = new Item(2);
        var list = new InlineList<Item>();
        list.Add(first);
        list.Add(second);
        var walked = new List<Item>();

        foreach (var item in list.Snapshot())
        {
            walked.Add(item);
            list.Remove(item);
        }

        Assert.Equal([first, second], walked);
        Assert.Equal(0, list.Count);
        Assert.True(list.AsSpan().IsEmpty);
    }
}
