namespace Cavebloom.Engine.Routines;

/// <summary>Waits for game seconds, which follow the time scale.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;

    internal override void Begin(Coroutine routine, Timing.Clock clock) => routine.deadline = clock.time + seconds;

    internal override bool IsReady(Coroutine routine, Timing.Clock clock) => clock.time >= routine.deadline;
}
