namespace Cavebloom.Engine.Routines;

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool IsReady(Coroutine routine, Timing.Clock clock) => true;
}
