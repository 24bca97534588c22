namespace Cavebloom.Pilot;

/// <summary>One depth played: the turns the pilot took there, the frames the game drew for them and the seconds it took.</summary>
public sealed record DepthReport(int depth, int turns, int frames, double seconds)
{
    public override string ToString() => $"depth {depth} turns {turns} frames {frames} seconds {seconds:0.0}";
}
