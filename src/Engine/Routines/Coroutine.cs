using System.Collections;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Routines;

/// <summary>A running routine. Yield another routine or an enumerator to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour? owner;
    internal object? waitingOn;
    internal int yieldFrame;
    internal bool yieldedAtEndOfFrame;
    internal float deadline;

    // Most routines never yield another, so the stack of the outer ones is made only when one does.
    private Stack<IEnumerator>? _outer;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        this.owner = owner;
        top = routine;
    }

    public bool isDone { get; private set; }

    /// <summary>The innermost routine running; the ones that yielded it wait under it.</summary>
    internal IEnumerator? top { get; private set; }

    internal void Push(IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(top!);
        top = nested;
    }

    /// <summary>Drops the finished innermost routine; false when none is left.</summary>
    internal bool Pop()
    {
        top = _outer is { Count: > 0 } ? _outer.Pop() : null;
        return top != null;
    }

    internal void Stop()
    {
        isDone = true;
        top = null;
        _outer?.Clear();
        owner?.routines?.Remove(this);
    }
}
