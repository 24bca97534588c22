/*
 * Times path searches over a fixed set of start and goal pairs on one smoothed cave. The pairs are
 * drawn and checked for connection before the clock matters, so the timed batch only searches.
 */
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Mean time of one path search between random open cells of a 40x40 cave; creatures and taps search every turn.</summary>
internal sealed class PathSearches : IBenchmark
{
    private const int Pairs = 1000;
    private const double LeastConnectedShare = 0.8;
    private const int WarmUpSearches = 20_000;
    private const int MeasuredSearches = 20_000;

    public string Name => "astar_40x40_ms";
    public string Unit => "ms";

    public double Measure()
    {
        var floor = CaveFloors.Smoothed(seed: 4, width: 40, height: 40, wallChance: 0.42f, passes: 4);
        var open = floor.tiles.Where(tile => tile.CanBeOccupied()).Select(tile => tile.pos).ToList();
        // These draws continue the stream that Smoothed seeded. ToArray fixes the pairs; a lazy
        // query would draw new ones at each enumeration.
        var pairs = Enumerable.Range(0, Pairs)
            .Select(_ => (start: open[MyRandom.Range(0, open.Count)], goal: open[MyRandom.Range(0, open.Count)]))
            .ToArray();
        RequireMostConnected(floor, pairs);
        var perSecond = Throughput.PerSecond(() =>
        {
            long cells = 0;
            foreach (var (start, goal) in pairs)
            {
                cells += floor.FindPath(start, goal).Count;
            }
            Throughput.Keep(cells);
            return pairs.Length;
        }, WarmUpSearches, MeasuredSearches);
        // Turns a rate into milliseconds per search: 4,000 searches a second would give 0.25.
        return 1000 / perSecond;
    }

    /// <summary>A figure over pairs that mostly fail at once would say nothing about real searches.</summary>
    private static void RequireMostConnected(Floor floor, (Vector2Int start, Vector2Int goal)[] pairs)
    {
        // A pair with equal ends counts as connected without a search; otherwise an empty path
        // means no connection.
        var connected = pairs.Count(pair => pair.start == pair.goal || floor.FindPath(pair.start, pair.goal).Count > 0);
        // With 1,000 pairs, 800 connected pass and 799 throw.
        if (connected < pairs.Length * LeastConnectedShare)
        {
            throw new InvalidOperationException($"Only {connected} of {pairs.Length} pairs of the bench cave connect");
        }
    }
}
