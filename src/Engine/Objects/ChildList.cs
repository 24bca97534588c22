using System.Collections;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// The children of a transform, read-only. A foreach over it walks them in place, where one over the interface
/// would box its enumerator; views walk their children every frame.
/// </summary>
public readonly struct ChildList(InlineList<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public ReadOnlySpan<Transform>.Enumerator GetEnumerator() => children.AsSpan().GetEnumerator();

    /// <summary>The children as they are now, to walk while the walk adds or removes some.</summary>
    public LentList<Transform>.Walkable Snapshot() => children.Snapshot();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator()
    {
        for (var i = 0; i < children.Count; i++)
        {
            yield return children[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Transform>)this).GetEnumerator();
}
