/*
 * Checks that Snapshot hands a loop the items the list held when the walk began, whatever the loop
 * body does to the list.
 */
using Cavebloom.Platform.Collections;

namespace Cavebloom.Platform.Tests.Collections;

public sealed class SnapshotTests
{
    [Fact]
    public void A_walk_sees_the_list_as_it_was_however_the_walk_changes_it_and_a_walk_inside_it_sees_its_own()
    {
        var list = new List<int> { 1, 2, 3 };
        var outer = new List<int>();
        var inner = new List<int>();
        foreach (var item in list.Snapshot())
        {
            outer.Add(item);
            list.Remove(item);
            list.Add(item * 10);
            if (item == 1)
            {
                // Here 1 is gone and 10 is appended, so this walk starts from 2, 3, 10.
                foreach (var again in list.Snapshot())
                {
                    inner.Add(again);
                }
            }
        }

        Assert.Equal([1, 2, 3], outer);
        Assert.Equal([2, 3, 10], inner);
        Assert.Equal([10, 20, 30], list);
    }
}
