/*
 * Stores a deadline in unscaled time on the waiting routine when the wait begins, and is ready
 * once the clock reaches it.
 */
namespace Cavebloom.Engine.Routines;

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;

    internal override void Begin(Coroutine routine, Timing.Clock clock) => routine.deadline = clock.unscaledTime + seconds;

    internal override bool IsReady(Coroutine routine, Timing.Clock clock) => clock.unscaledTime >= routine.deadline;
}
