/*
 * Measures neighbour queries per second by asking for the adjacent tiles of every cell of a walled
 * 40 by 40 cave, edges and corners included.
 */
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>The floor's 3x3 neighbour query, which placement, fleeing and sight all lean on.</summary>
internal sealed class NeighbourQueries : IBenchmark
{
    private const int Size = 40;
    private const int WarmUpQueries = 20_000_000;
    private const int MeasuredQueries = 10_000_000;

    public string Name => "floor_neighbour_queries_per_s";
    public string Unit => "queries/s";

    public double Measure()
    {
        var floor = BenchCave.Open(Size, Size);
        return Throughput.PerSecond(() =>
        {
            long count = 0;
            for (var x = 0; x < Size; x++)
            {
                for (var y = 0; y < Size; y++)
                {
                    count += floor.GetAdjacentTiles(new Vector2Int(x, y)).Count;
                }
            }
            Throughput.Keep(count);
            // One batch is 1,600 queries, so this return value must change with the loops or the
            // rate will be wrong.
            return Size * Size;
        }, WarmUpQueries, MeasuredQueries);
    }
}
