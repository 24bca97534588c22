namespace Cavebloom.Engine.Routines;

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>It holds no state, so routines that wait every frame share this one instead of making their own.</summary>
    public static WaitForEndOfFrame Instance { get; } = new();

    internal override bool IsReady(Coroutine routine, Timing.Clock clock) => true;
}
