namespace Cavebloom.Pilot;

/// <summary>What stops a piloted run before its end: what blocked the pilot, in words, and the floor if no player could finish it.</summary>
internal sealed class PilotStoppedException(string reason, string? unfinishableFloor = null) : Exception(reason)
{
    public string? unfinishableFloor { get; } = unfinishableFloor;
}
