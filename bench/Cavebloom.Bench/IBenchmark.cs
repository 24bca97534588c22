namespace Cavebloom.Bench;

/// <summary>One figure of the bench output.</summary>
internal interface IBenchmark
{
    string Name { get; }
    string Unit { get; }
    double Measure();
}
