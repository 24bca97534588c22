using Cavebloom.Platform.Collections;

namespace Cavebloom.Platform.Tests.Collections;

public sealed class BatchQueueTests
{
    [Fact]
    public void What_a_walk_adds_waits_for_the_next_batch_and_a_batch_taken_inside_a_walk_leaves_the_outer_one_whole()
    {
        var queue = new BatchQueue<int>();
        queue.Add(1);
        queue.Add(2);
        var walked = new List<int>();
        var inner = new List<int>();
        foreach (var item in queue.TakeBatch())
        {
            walked.Add(item);
            queue.Add(item * 10);
            if (item == 1)
            {
                foreach (var again in queue.TakeBatch())
                {
                    inner.Add(again);
                }
            }
        }

        Assert.Equal([1, 2], walked);
        Assert.Equal([10], inner);
        var next = new List<int>();
        foreach (var item in queue.TakeBatch())
        {
            next.Add(item);
        }
        Assert.Equal([20], next);
        Assert.Equal(0, queue.Count);
    }
}
