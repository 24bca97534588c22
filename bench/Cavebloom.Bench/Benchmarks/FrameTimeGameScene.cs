using Cavebloom.Engine;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Milliseconds per frame of the deep cave's game scene in a real window. Needs a display; prints a skip line without one.</summary>
internal static class FrameTimeGameScene
{
    private const string Name = "frame_ms_game_scene";

    public static void Report() => WindowFrames.Report(Name, "ms", Measure);

    private static double Measure(World world) =>
        WindowFrames.MillisecondsPerFrame(world, DeepCaveScene.WarmUpFrames, DeepCaveScene.MeasuredFrames, DeepCaveScene.Load(world));
}
