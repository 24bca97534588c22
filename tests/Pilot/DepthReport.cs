namespace Cavebloom.Pilot;

/// <summary>One depth played: the turns the pilot took there and the seconds it took to play them.</summary>
public sealed record DepthReport(int depth, int turns, double seconds)
{
    public override string ToString() => $"depth {depth} turns {turns} seconds {seconds:0.0}";
}
