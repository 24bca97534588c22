namespace Cavebloom.Platform.Collections;

/// <summary>
/// A copy of a list to walk with foreach while the walk may change the list, as <c>ToList()</c> gives, but the copy
/// comes from a pool and goes back when the walk ends, so walks that run every frame make no garbage.
/// </summary>
public readonly struct Snapshot<T>(IReadOnlyList<T> source)
{
    public Enumerator GetEnumerator()
    {
        var copy = ListPool<T>.Rent();
        for (var i = 0; i < source.Count; i++)
        {
            copy.Add(source[i]);
        }
        return new Enumerator(copy);
    }

    public struct Enumerator(List<T> copy) : IDisposable
    {
        private int _index = -1;

        public readonly T Current => copy[_index];

        public bool MoveNext() => ++_index < copy.Count;

        /// <summary>Foreach calls this when the walk ends, however it ends.</summary>
        public readonly void Dispose() => ListPool<T>.Return(copy);
    }
}

public static class SnapshotExtensions
{
    /// <summary>The list as it is now, to walk while the walk changes it.</summary>
    public static Snapshot<T> Snapshot<T>(this IReadOnlyList<T> source) => new(source);
}
