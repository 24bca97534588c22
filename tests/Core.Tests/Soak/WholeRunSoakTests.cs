using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Soak;

/// <summary>
/// Whole runs: every depth from 1 to 36 generated in order by the run's own generator, so the bags carry their
/// discounts from floor to floor as in play, and each floor played by a player who picks random legal tasks.
/// </summary>
public class WholeRunSoakTests
{
    private const int Turns = 150;
    private const int DeepestDepth = 36;

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 20).Select(n => n * 7919 + 101));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_depth_of_a_run_takes_random_turns_and_keeps_its_rules(int seed)
    {
        using var run = new TestRun();
        var model = SoakPlay.StartRun(seed);
        var choices = new System.Random(seed);
        for (var depth = 1; depth <= DeepestDepth; depth++)
        {
            model.PutPlayerAt(depth);
            var floor = model.currentFloor;
            for (var turn = 0; turn < Turns && model.currentFloor == floor; turn++)
            {
                var timeBefore = model.time;
                SoakPlay.PlayOneTurn(model, choices);

                var where = $"seed {seed}, depth {depth}, turn {turn}";
                Assert.True(model.turnManager.latestException == null, where + ": " + model.turnManager.latestException);
                Assert.True(model.time >= timeBefore, where + ": the clock went back");
                SoakPlay.AssertFloorIsSound(model, floor, where);
            }
        }
        var skipped = run.logLines.Where(line => line.message.Contains("is not built yet")).Select(line => line.message).Distinct();
        Assert.Empty(skipped);
        // The one error line a routine writes by design, when a reward room has no wall-side ground.
        var errors = run.logLines.Where(line => line.level == LogLevel.Error && !line.message.Contains("mushrooms")).Select(line => line.message);
        Assert.Empty(errors.Take(5));
    }
}
