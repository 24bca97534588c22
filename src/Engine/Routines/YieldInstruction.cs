namespace Cavebloom.Engine.Routines;

/// <summary>Something a routine can wait on. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called when the routine yields this; returns the state the wait needs.</summary>
    internal virtual void Begin(Coroutine routine, Timing.Clock clock)
    {
    }

    internal abstract bool IsReady(Coroutine routine, Timing.Clock clock);
}
