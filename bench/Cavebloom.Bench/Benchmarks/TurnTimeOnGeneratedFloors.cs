namespace Cavebloom.Bench.Benchmarks;

/// <summary>One figure of the turn times that random play on generated floors measured.</summary>
internal sealed class TurnTimeOnGeneratedFloors(string name, Func<double> figure) : IBenchmark
{
    public string Name => name;
    public string Unit => "ms";

    public double Measure() => figure();
}
