/*
 * Checks a heap of values with separate keys. The random test mirrors it with two lists: keys
 * remembers the key of each value ever pushed, while held has the keys still inside. The second
 * test covers Clear and popping when empty.
 */
using Cavebloom.Platform.Collections;

namespace Cavebloom.Platform.Tests.Collections;

public class MinHeapTests
{
    [Fact]
    public void Each_pop_takes_a_smallest_key_left_while_pushes_grow_it_past_its_capacity()
    {
        var random = new System.Random(5);
        var heap = new MinHeap<int, int>(0);
        // Each value is the entry's index here, so a popped value tells its key.
        var keys = new List<int>();
        var held = new List<int>();
        for (var change = 0; change < 5000; change++)
        {
            if (held.Count > 0 && random.Next(3) == 0)
            {
                var popped = heap.Pop();
                Assert.Equal(held.Min(), keys[popped]);
                // Removes one occurrence of the key, so its ties stay in held just as their
                // entries stay in the heap.
                Assert.True(held.Remove(keys[popped]));
                continue;
            }
            // Few distinct keys, so many ties.
            keys.Add(random.Next(50));
            held.Add(keys[^1]);
            heap.Push(keys.Count - 1, keys[^1]);
            Assert.Equal(held.Count, heap.Count);
        }
        var rest = new List<int>();
        while (heap.Count > 0)
        {
            rest.Add(keys[heap.Pop()]);
        }
        Assert.Equal(held.Order(), rest);
    }

    [Fact]
    public void Clear_empties_it_and_an_empty_heap_refuses_to_pop()
    {
        var heap = new MinHeap<long, int>(2);
        heap.Push(7, 30);
        heap.Push(8, 10);
        // A third entry exceeds the starting capacity of 2, so Clear acts on a heap that has
        // grown.
        heap.Push(9, 20);

        heap.Clear();

        Assert.Equal(0, heap.Count);
        Assert.Throws<InvalidOperationException>(() => heap.Pop());
        heap.Push(4, 5);
        Assert.Equal(4, heap.Pop());
        // A second pop must fail, which shows that none of the three cleared entries came back
        // with the new push.
        Assert.Throws<InvalidOperationException>(() => heap.Pop());
    }
}
