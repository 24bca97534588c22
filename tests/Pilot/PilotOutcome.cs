namespace Cavebloom.Pilot;

/// <summary>How a piloted run ended: won, or stopped at a depth for the reason given.</summary>
public sealed record PilotOutcome(bool won, int depth, string reason)
{
    public override string ToString() => won ? "won" : $"stopped at depth {depth}: {reason}";
}
