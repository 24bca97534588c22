/*
 * Checks that InsertInOrder keeps a list sorted, placing equal keys after earlier ones.
 */
using Cavebloom.Platform.Collections;

namespace Cavebloom.Platform.Tests.Collections;

public sealed class StableInsertionTests
{
    [Fact]
    public void Items_go_in_key_order_and_ties_keep_the_order_they_came_in()
    {
        var list = new List<(int key, string name)>();
        var places = new (int key, string name)[] { (2, "a"), (1, "b"), (2, "c"), (0, "d"), (1, "e") }
            .Select(item => list.InsertInOrder(item, static (x, y) => x.key.CompareTo(y.key)))
            .ToList();

        Assert.Equal(["d", "b", "e", "a", "c"], list.Select(item => item.name));
        Assert.Equal([0, 0, 2, 0, 2], places);
    }
}
