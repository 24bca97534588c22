using Cavebloom.Bench;
using Cavebloom.Bench.Benchmarks;
using Cavebloom.Platform.Logging;

// One line per figure, "name value unit". Add a figure by adding a class to this list.
IBenchmark[] benchmarks =
[
    new RandomSamples(),
    new PathSearches(),
    new VisibilityRecompute(),
    new NeighbourQueries(),
    new FloorGeneration(),
    new TurnEngineMoves(),
];

Log.WriteToConsole = false;
foreach (IBenchmark benchmark in benchmarks)
{
    Console.WriteLine(Figure.Format(benchmark.Name, benchmark.Measure(), benchmark.Unit));
}
FrameTimeWithSprites.Report();
