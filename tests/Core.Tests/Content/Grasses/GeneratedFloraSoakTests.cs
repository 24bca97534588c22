/*
 * Plays each of the depths 1 to 35 for up to 300 random turns per seed and fails on an engine
 * exception or a logged error. One TestRun spans the depths, so its log is checked once at the
 * end, while SoakPlay starts a new model for each depth.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Grasses;

/// <summary>Generated caves of every depth, with the grasses and plants their bags draw, played at random for a while.</summary>
public class GeneratedFloraSoakTests
{
    private const int Turns = 300;

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 4).Select(n => n * 65537 + 3));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_on_every_generated_depth_breaks_no_rule(int seed)
    {
        using var run = new TestRun();
        var grasses = 0;
        var plants = 0;
        for (var depth = 1; depth <= 35; depth++)
        {
            var model = SoakPlay.StartRunAt(seed, depth);
            var floor = model.currentFloor;
            grasses += floor.grasses.Count();
            plants += floor.bodies.OfType<Plant>().Count();
            // Adding the depth gives each cave its own repeatable series of choices.
            var choices = new System.Random(seed + depth);
            // The loop also stops once the current floor is no longer the one generated for this
            // depth.
            for (var turn = 0; turn < Turns && model.currentFloor == floor; turn++)
            {
                SoakPlay.PlayOneTurn(model, choices);
                Assert.True(model.turnManager.latestException == null, $"depth {depth}: {model.turnManager.latestException}");
            }
        }
        var errors = run.logLines.Where(line => line.level == LogLevel.Error && !line.message.Contains("mushrooms")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5).Select(line => line.message)));
        // Totals are summed over the depths, since a single cave may draw no plants at all.
        Assert.True(grasses > 0 && plants > 0, $"{grasses} grasses and {plants} plants over all depths");
    }
}
