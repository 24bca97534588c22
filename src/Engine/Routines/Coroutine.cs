using System.Collections;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Routines;

/// <summary>A running routine. Yield another routine or an enumerator to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour? owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal int yieldFrame;
    internal bool yieldedAtEndOfFrame;
    internal float deadline;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool isDone { get; private set; }

    internal void Stop()
    {
        isDone = true;
        stack.Clear();
        owner?.routines.Remove(this);
    }
}
