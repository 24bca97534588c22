using System.Globalization;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// A figure measured in a few fresh processes of this program and the median taken: each process compiles and lays
/// out the code anew, so one unlucky process does not make the figure.
/// </summary>
internal static class FreshProcesses
{
    public static double Median(string command, int processes)
    {
        var figures = Enumerable.Range(0, processes).Select(_ => MeasureOnce(command)).Order().ToList();
        return figures[processes / 2];
    }

    /// <summary>In the child: hands its figure to the parent.</summary>
    public static int Write(double figure)
    {
        Console.WriteLine(figure.ToString("R", CultureInfo.InvariantCulture));
        return 0;
    }

    private static double MeasureOnce(string command)
    {
        using var child = new BenchChild(command);
        return double.Parse(child.ReadLine(), CultureInfo.InvariantCulture);
    }
}
