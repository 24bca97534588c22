namespace Cavebloom.Platform.Collections;

/// <summary>A min-priority queue keyed by float that keeps insertion order among equal keys.</summary>
public sealed class StablePriorityQueue<T> where T : class
{
    private readonly PriorityQueue<T, (float key, long order)> heap = new();
    private long nextOrder;

    public int Count => heap.Count;

    public void Enqueue(T item, float key) => heap.Enqueue(item, (key, nextOrder++));

    public T? Peek() => heap.Count > 0 ? heap.Peek() : null;

    public T Dequeue() => heap.Dequeue();

    public bool Remove(T item) => heap.Remove(item, out _, out _, ReferenceEqualityComparer.Instance);

    /// <summary>The items in the order they would be dequeued.</summary>
    public List<T> ToOrderedList() =>
        heap.UnorderedItems.OrderBy(entry => entry.Priority).Select(entry => entry.Element).ToList();
}
