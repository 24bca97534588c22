using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Rules;

/// <summary>
/// What one walk of <see cref="Modifiers"/> found, in walk order: a snapshot, so handlers may change what the walk
/// went over. Every actor's turn walks many times, so the list is lent from a pool and goes back when the foreach
/// over it ends; it can be walked once, straight where it is asked for, and a second walk throws.
/// </summary>
public readonly ref struct Found<T>(LentList<T>.Walkable found) where T : class
{
    public LentList<T>.Walk GetEnumerator() => found.GetEnumerator();
}
