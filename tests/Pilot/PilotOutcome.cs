namespace Cavebloom.Pilot;

/// <summary>
/// How a piloted run ended: won, or stopped at a depth for the reason given; when no sequence of the player's
/// actions could finish the floor it stopped on, that floor as text.
/// </summary>
public sealed record PilotOutcome(bool won, int depth, string reason, string? unfinishableFloor = null)
{
    public override string ToString() => won ? "won" : $"stopped at depth {depth}: {reason}";
}
