/*
 * Checks a heap of integer ids ordered by key, mostly against a dictionary that mirrors each id's
 * current key. Two tests make seeded random changes, so a failure repeats, and then drain the heap
 * to compare its order with the sorted keys. The other two use small fixed heaps to pin down Clear
 * and the exceptions for misuse.
 */
using Cavebloom.Platform.Collections;

namespace Cavebloom.Platform.Tests.Collections;

public class IndexedMinHeapTests
{
    [Fact]
    public void Pops_in_key_order_after_random_pushes_and_decreases()
    {
        var random = new System.Random(7);
        for (var round = 0; round < 50; round++)
        {
            var capacity = random.Next(1, 200);
            var heap = new IndexedMinHeap<int>(capacity);
            var keys = new Dictionary<int, int>();
            // About two thirds of the ids are pushed, so the heap also has to cope with gaps in
            // its id range.
            foreach (var id in Enumerable.Range(0, capacity).Where(_ => random.Next(3) > 0))
            {
                keys[id] = random.Next(1000);
                heap.Push(id, keys[id]);
            }
            // ToList settles which ids to lower before the loop writes to the dictionary. A
            // decrease may be zero or take a key below zero.
            foreach (var id in keys.Keys.Where(_ => random.Next(2) == 0).ToList())
            {
                keys[id] -= random.Next(500);
                heap.DecreaseKey(id, keys[id]);
            }

            var popped = new List<int>();
            while (heap.Count > 0)
            {
                popped.Add(heap.Pop());
            }

            Assert.Equal(keys.Count, popped.Count);
            // Keys are compared rather than ids, because ids with equal keys may come out in
            // either order.
            Assert.Equal(keys.Values.Order(), popped.Select(id => keys[id]));
            Assert.All(popped, id => Assert.False(heap.Contains(id)));
        }
    }

    [Fact]
    public void Keys_raised_lowered_and_removed_at_random_keep_the_smallest_on_top()
    {
        var random = new System.Random(11);
        var heap = new IndexedMinHeap<int>(0);
        var keys = new Dictionary<int, int>();
        for (var change = 0; change < 5000; change++)
        {
            var id = random.Next(64);
            // The heap starts with room for no ids, so it must grow before the id is used. Later
            // calls often ask for less than an earlier one did, and the entries must survive that
            // too.
            heap.Grow(id + 1);
            var key = random.Next(100);
            switch (random.Next(3))
            {
                case 0 when !keys.ContainsKey(id):
                    heap.Push(id, key);
                    keys[id] = key;
                    break;
                case 1 when keys.ContainsKey(id):
                    heap.ChangeKey(id, key);
                    keys[id] = key;
                    break;
                // Also reached by a push of an id already held and a key change of one that is
                // absent, so Remove is often given an absent id and must then leave the count
                // alone.
                default:
                    heap.Remove(id);
                    keys.Remove(id);
                    break;
            }
            Assert.Equal(keys.Count, heap.Count);
            if (keys.Count > 0)
            {
                Assert.Equal(keys.Values.Min(), keys[heap.Peek()]);
            }
        }
        var popped = new List<int>();
        while (heap.Count > 0)
        {
            popped.Add(heap.Pop());
        }
        Assert.Equal(keys.Values.Order(), popped.Select(id => keys[id]));
    }

    [Fact]
    public void Clear_forgets_every_id_so_each_can_be_pushed_again()
    {
        var heap = new IndexedMinHeap<int>(4);
        heap.Push(3, 30);
        heap.Push(1, 10);
        heap.Push(2, 20);
        Assert.Equal(1, heap.Pop());

        heap.Clear();

        Assert.Equal(0, heap.Count);
        Assert.False(heap.Contains(3));
        // Ids 3 and 2 were still held at Clear; their new keys 5 and 1 reverse the old order of 30
        // and 20, so a leftover key would show.
        heap.Push(3, 5);
        heap.Push(2, 1);
        Assert.Equal(5, heap.KeyOf(3));
        Assert.Equal(2, heap.Pop());
        Assert.Equal(3, heap.Pop());
    }

    [Fact]
    public void Misuse_is_refused_without_changing_the_heap()
    {
        var heap = new IndexedMinHeap<int>(3);
        heap.Push(0, 10);

        Assert.Throws<InvalidOperationException>(() => heap.Push(0, 1));
        Assert.Throws<InvalidOperationException>(() => heap.DecreaseKey(1, 1));
        // Id 0 has key 10, so 11 would raise it; ids 1 and 2 fit the capacity but were never
        // pushed.
        Assert.Throws<ArgumentException>(() => heap.DecreaseKey(0, 11));
        Assert.Throws<InvalidOperationException>(() => heap.KeyOf(2));

        Assert.Equal(10, heap.KeyOf(0));
        Assert.Equal(0, heap.Pop());
        Assert.Throws<InvalidOperationException>(() => heap.Pop());
    }
}
