namespace Cavebloom.Engine.Routines;

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool IsReady(Coroutine routine, Timing.Clock clock) => !condition();
}
