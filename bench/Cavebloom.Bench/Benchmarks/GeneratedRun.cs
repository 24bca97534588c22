using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>The cave floors of a run from its seed, built in depth order as a run builds them.</summary>
internal static class GeneratedRun
{
    public const int DeepestDepth = 36;
    private const int DepthCount = DeepestDepth + 1;

    /// <summary>A generator holding the run's per-depth seeds, drawn from the run seed as a new game draws them.</summary>
    public static FloorGenerator For(int runSeed)
    {
        GameModel.main = new GameModel();
        MyRandom.SetSeed(runSeed);
        return new FloorGenerator(Enumerable.Range(0, DepthCount).Select(_ => MyRandom.Next()).ToList());
    }

    /// <summary>
    /// The floor of a depth as a run builds it: the home floor first, whose plant comes from the bag the cave floors
    /// share, then every cave floor down to it.
    /// </summary>
    public static Floor FloorAt(int runSeed, int depth)
    {
        var generator = For(runSeed);
        var home = generator.generateCaveFloor(0);
        return depth == 0 ? home : CaveFloors(generator, depth).Last();
    }

    /// <summary>Depths 1 to the given one; the encounter bags carry their discounts from floor to floor.</summary>
    public static IEnumerable<Floor> CaveFloors(FloorGenerator generator, int deepest = DeepestDepth)
    {
        for (var depth = 1; depth <= deepest; depth++)
        {
            yield return generator.generateCaveFloor(depth);
        }
    }
}
