using Cavebloom.Bench;
using Cavebloom.Bench.Benchmarks;
using Cavebloom.Platform.Logging;

if (args.Length > 0 && args[0] == PrintFloor.Command)
{
    return PrintFloor.Run(args);
}
if (args.Length > 0 && args[0] == PlayRun.Command)
{
    return PlayRun.Run(args);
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
    new SaveTime(),
    new LoadTime(),
    new SaveSize(),
];

Log.WriteToConsole = false;
foreach (IBenchmark benchmark in benchmarks)
{
    Console.WriteLine(Figure.Format(benchmark.Name, benchmark.Measure(), benchmark.Unit));
}
FrameTimeWithSprites.Report();
FrameTimeGameScene.Report();
return 0;
