namespace Cavebloom.Pilot;

/// <summary>What stops a piloted run before its end: what blocked the pilot, in words.</summary>
internal sealed class PilotStoppedException(string reason) : Exception(reason);
