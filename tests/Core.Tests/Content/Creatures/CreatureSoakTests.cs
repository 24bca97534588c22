/*
 * Plays each seed through depths 1 to 12 and checks the rules after each turn: no exception, no
 * time running backwards, a sound floor. SoakPlay builds a separate game for each depth and plays
 * the turns, while the TestRun collects the log lines, which are checked for errors once a depth
 * is done.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Creatures;

/// <summary>Generated caves of the first twelve depths, played by a player who picks random legal tasks.</summary>
public class CreatureSoakTests
{
    private const int Turns = 1000;
    // A reward floor holds no creatures, and the boss floor only its boss.
    private const int RewardDepth = 8;
    private const int BossDepth = 12;

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 20).Select(n => n * 104729 + 17));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_thousand_random_turns_on_each_of_the_first_twelve_depths_break_no_rule(int seed)
    {
        using var run = new TestRun();
        for (var depth = 1; depth <= 12; depth++)
        {
            var model = SoakPlay.StartRunAt(seed, depth);
            // Seeding the choices from the case makes a failure repeatable from the seed and depth
            // in its message.
            var choices = new System.Random(seed + depth);
            var floor = model.currentFloor;
            // Counted before play, since creatures may die during the turns.
            var creaturesAtStart = floor.bodies.OfType<AIActor>().Count();
            // Stops early once the player has left this floor, because the checks below are about
            // this floor only.
            for (var turn = 0; turn < Turns && model.currentFloor == floor; turn++)
            {
                var timeBefore = model.time;
                SoakPlay.PlayOneTurn(model, choices);

                Assert.True(model.turnManager.latestException == null, model.turnManager.latestException?.ToString());
                Assert.True(model.time >= timeBefore);
                SoakPlay.AssertFloorIsSound(model, floor, $"seed {seed}, depth {depth}, turn {turn}");
            }
            var errors = run.logLines.Where(line => line.level == LogLevel.Error).Select(line => line.message).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5)));
            Assert.True(creaturesAtStart > 0 || depth is RewardDepth or BossDepth, $"depth {depth} of seed {seed} has no creatures");
        }
    }
}
