using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Soak;

/// <summary>
/// The turn engine keeps what it read of each steppable until that one changes; at every step of random play on the
/// crowded deep floors, it must pick what a fresh look at everything in play picks.
/// </summary>
public class TurnOrderSoakTests
{
    private const int Turns = 120;

    [Theory]
    [InlineData(101, 21)]
    [InlineData(101, 35)]
    [InlineData(8020, 29)]
    [InlineData(8020, 35)]
    public void The_next_to_act_is_the_one_a_fresh_look_finds(int seed, int depth)
    {
        using var run = new TestRun();
        var model = SoakPlay.StartRunAt(seed, depth);
        var choices = new System.Random(seed);
        var steps = 0;
        model.turnManager.OnStep += _ =>
        {
            Assert.Same(FreshLook(model), model.turnManager.FindActiveEntity());
            steps++;
        };
        for (var turn = 0; turn < Turns && model.currentFloor.depth == depth; turn++)
        {
            SoakPlay.PlayOneTurn(model, choices);
            Assert.Null(model.turnManager.latestException);
        }
        Assert.True(steps > Turns * 10, $"only {steps} steps were checked");
    }

    /// <summary>Every steppable asked in the engine's order: the earliest, then the lower priority, then the later.</summary>
    private static ISteppable FreshLook(GameModel model)
    {
        ISteppable? chosen = null;
        foreach (var candidate in model.GetAllEntitiesInPlay())
        {
            if (chosen == null || candidate.timeNextAction < chosen.timeNextAction
                || (candidate.timeNextAction == chosen.timeNextAction && !(chosen.turnPriority < candidate.turnPriority)))
            {
                chosen = candidate;
            }
        }
        return chosen!;
    }
}
