/*
 * Checks that a batch holds what the queue had gathered when it was taken and can be walked just
 * once. The first test nests one walk inside another. The second uses Walk, which copies a batch
 * into a list, to try a batch again.
 */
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
            // The inner batch takes the 10 just added, not the 2 still to come in the outer walk;
            // the 20 added at item 2 is left for the next batch.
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

    [Fact]
    public void A_batch_walked_a_second_time_throws_instead_of_walking_what_gathers_next()
    {
        var queue = new BatchQueue<int>();
        queue.Add(1);
        var batch = queue.TakeBatch();
        foreach (var _ in batch)
        {
            Assert.Throws<InvalidOperationException>(() => Walk(batch));
        }
        // With 2 now waiting, the old batch must still throw and leave that item to a fresh
        // TakeBatch.
        queue.Add(2);
        Assert.Throws<InvalidOperationException>(() => Walk(batch));
        Assert.Equal([2], Walk(queue.TakeBatch()));
    }

    private static List<int> Walk(LentList<int>.Walkable batch)
    {
        var walked = new List<int>();
        foreach (var item in batch)
        {
            walked.Add(item);
        }
        return walked;
    }
}
