namespace Cavebloom.Platform.Collections;

/// <summary>
/// Work gathered in batches: a batch is taken whole and walked, and what the walk adds gathers for the next one.
/// The lists come from <see cref="ListPool{T}"/>, so a queue drained every frame or every step makes no garbage.
/// </summary>
public sealed class BatchQueue<T>
{
    private LentList<T> _gathering = ListPool<T>.Rent();

    public int Count => _gathering.items.Count;

    public void Add(T item) => _gathering.items.Add(item);

    /// <summary>What has gathered so far, to walk once with foreach; the list goes back when the walk ends, however it ends.</summary>
    public LentList<T>.Walkable TakeBatch()
    {
        var taken = _gathering;
        // A queue drained again from inside a walk gathers in a new list rather than the one being walked.
        _gathering = ListPool<T>.Rent();
        return taken.AsWalkable();
    }
}
