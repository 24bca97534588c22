namespace Cavebloom.Platform.Collections;

/// <summary>
/// A copy of a list to walk with foreach while the walk may change the list, as <c>ToList()</c> gives, but the copy
/// comes from a pool and goes back when the walk ends, so walks that run every frame make no garbage. Each walk
/// copies the list as it is then.
/// </summary>
public readonly struct Snapshot<T>(IReadOnlyList<T> source)
{
    public LentList<T>.Walk GetEnumerator()
    {
        var copy = ListPool<T>.Rent();
        for (var i = 0; i < source.Count; i++)
        {
            copy.items.Add(source[i]);
        }
        return copy.AsWalkable().GetEnumerator();
    }
}

public static class SnapshotExtensions
{
    /// <summary>The list as it is now, to walk while the walk changes it.</summary>
    public static Snapshot<T> Snapshot<T>(this IReadOnlyList<T> source) => new(source);
}
