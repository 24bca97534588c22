/*
 * Runs the one command that the first argument names, or the whole set of figures when it names
 * none. A command ends the process with its own exit code before the benchmark list is built. Some
 * commands are the child half of a figure, started by a parent process that reads their standard
 * output.
 */
using Cavebloom.Bench;
using Cavebloom.Bench.Benchmarks;
using Cavebloom.Platform.Logging;

Log.WriteToConsole = false;
// Without arguments this switches on null, which matches no case and falls through to the full
// bench.
switch (args.FirstOrDefault())
{
    case PrintFloor.Command:
        return PrintFloor.Run(args, Console.Out);
    case StartupTime.Command:
        return StartupTime.RunChild();
    case MemoryAfterPlay.Command:
        return MemoryAfterPlay.RunChild();
    case FrameAllocationGameScene.Command:
        return FrameAllocationGameScene.RunChild();
    case TurnEngineMoves.Command:
        return FreshProcesses.Write(TurnEngineMoves.MeasureHere());
}
if (args.Length > 0 && args[0] == PlayRun.Command)
{
    return PlayRun.Run(args);
}
if (args.Length > 0 && args[0] == PlayRuns.Command)
{
    return PlayRuns.Run(args);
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
    new TurnTimeOnGeneratedFloors("turn_ms_p50_depth35", GeneratedPlay.MedianAtDepth35),
    new SaveTime(),
    new LoadTime(),
    new SaveSize("save_bytes", SavedRun.AtDepth20),
    new SaveSize("save_bytes_deepest", SavedRun.Deepest),
];

foreach (IBenchmark benchmark in benchmarks)
{
    Console.WriteLine(Figure.Format(benchmark.Name, benchmark.Measure(), benchmark.Unit));
}
// These print their own lines instead of returning a value: StartupTime, for one, writes two
// figures or two skip lines.
FrameTimeWithSprites.Report();
FrameTimeGameScene.Report();
FrameAllocationGameScene.Report();
StartupTime.Report();
MemoryAfterPlay.Report();
return 0;
