using System.Collections;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// The children of a transform, read-only. A foreach over it walks the list itself, where one over the interface
/// would box its enumerator; views walk their children every frame.
/// </summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>The children as they are now, to walk while the walk adds or removes some.</summary>
    public Snapshot<Transform> Snapshot() => children.Snapshot();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
