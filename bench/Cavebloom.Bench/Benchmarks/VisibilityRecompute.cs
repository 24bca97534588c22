using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>A full field-of-view recompute at the new player's range on an open cave; every step of the player costs one.</summary>
internal sealed class VisibilityRecompute : IBenchmark
{
    private const int BatchSize = 1000;
    private const int WarmUpRecomputes = 200_000;
    private const int MeasuredRecomputes = 150_000;

    public string Name => "fov_recompute_us";
    public string Unit => "us";

    public double Measure()
    {
        var floor = BenchCave.Open(40, 40);
        var player = new Player(new Vector2Int(20, 20));
        GameModel.main!.player = player;
        floor.Put(player);
        var perSecond = Throughput.PerSecond(() =>
        {
            for (var i = 0; i < BatchSize; i++)
            {
                floor.RecomputeVisibility(player);
            }
            return BatchSize;
        }, WarmUpRecomputes, MeasuredRecomputes);
        return 1_000_000 / perSecond;
    }
}
