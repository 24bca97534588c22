using Cavebloom.Bench;
using Cavebloom.Bench.Benchmarks;
using Cavebloom.Platform.Logging;

if (args.Length > 0 && args[0] == PrintFloor.Command)
{
    return PrintFloor.Run(args, Console.Out);
}

// One line per figure, "name value unit". Add a figure by adding a class to this list.
IBenchmark[] benchmarks =
[
    new RandomSamples(),
    new PathSearches(),
    new VisibilityRecompute(),
    new NeighbourQueries(),
    new FloorGenerationPerLevel(),
    new FloorGenerationPerRun(),
    new TurnEngineMoves(),
    new TurnTimeOnGeneratedFloors("turn_ms_p99_generated", GeneratedPlay.Percentile99),
    new TurnTimeOnGeneratedFloors("turn_ms_max_generated", GeneratedPlay.Slowest),
    new SaveTime(),
    new LoadTime(),
    new SaveSize("save_bytes", SavedRun.AtDepth20),
    new SaveSize("save_bytes_deepest", SavedRun.Deepest),
];

Log.WriteToConsole = false;
foreach (IBenchmark benchmark in benchmarks)
{
    Console.WriteLine(Figure.Format(benchmark.Name, benchmark.Measure(), benchmark.Unit));
}
FrameTimeWithSprites.Report();
FrameTimeGameScene.Report();
return 0;
