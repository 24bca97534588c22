using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Mean time to build one cave floor: every depth from 1 to 36 of one fixed run, bags fresh each time round.</summary>
internal sealed class FloorGeneration : IBenchmark
{
    private const int RunSeed = 20240601;
    private const int DeepestDepth = 36;
    private const int WarmUpRuns = 20;

    public string Name => "generate_floor_ms";
    public string Unit => "ms";

    public double Measure()
    {
        GameModel.main = new GameModel();
        MyRandom.SetSeed(RunSeed);
        var seeds = Enumerable.Range(0, DeepestDepth + 1).Select(_ => MyRandom.Next()).ToList();
        long BuildRun()
        {
            var generator = new FloorGenerator(seeds.ToList());
            for (var depth = 1; depth <= DeepestDepth; depth++)
            {
                Throughput.Keep(generator.generateCaveFloor(depth).width);
            }
            return DeepestDepth;
        }
        // A run touches far more code than the shared warm-up gives the JIT time to settle.
        for (var i = 0; i < WarmUpRuns; i++)
        {
            BuildRun();
        }
        return 1000 / Throughput.PerSecond(BuildRun);
    }
}
