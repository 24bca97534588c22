namespace Cavebloom.Platform.Collections;

/// <summary>
/// Work gathered in batches: a batch is taken whole and walked, and what the walk adds gathers for the next one.
/// The walked list is kept for a later batch, so a queue drained every frame or every step makes no garbage.
/// </summary>
public sealed class BatchQueue<T>
{
    private List<T> _gathering = new();
    private List<T>? _spare;

    public int Count => _gathering.Count;

    public void Add(T item) => _gathering.Add(item);

    public bool Contains(T item) => _gathering.Contains(item);

    /// <summary>What has gathered so far, to walk once with foreach; the list comes back when the walk ends, however it ends.</summary>
    public Batch TakeBatch()
    {
        var taken = _gathering;
        // A queue drained again from inside a walk gathers in a new list rather than the one being walked.
        _gathering = _spare ?? new List<T>();
        _spare = null;
        return new Batch(this, taken);
    }

    public readonly struct Batch(BatchQueue<T> queue, List<T> items)
    {
        public Enumerator GetEnumerator() => new(queue, items);
    }

    public struct Enumerator(BatchQueue<T> queue, List<T> items) : IDisposable
    {
        private int _index = -1;

        public readonly T Current => items[_index];

        public bool MoveNext() => ++_index < items.Count;

        public readonly void Dispose()
        {
            items.Clear();
            queue._spare = items;
        }
    }
}
