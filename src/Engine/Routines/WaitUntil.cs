namespace Cavebloom.Engine.Routines;

/// <summary>Resumes on the first frame the condition holds; checked once per frame after the updates.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool IsReady(Coroutine routine, Timing.Clock clock) => condition();
}
