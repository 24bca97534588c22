/*
 * Steps a player that has InShellStatus and checks that it stays put and loses its whole plan.
 */
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Tasks;

public class ActionsReplacedByWaitTests
{
    [Theory]
    [InlineData("rest")]
    [InlineData("walk")]
    public void A_player_in_a_shell_waits_instead_and_gives_up_the_plan_even_when_the_plan_was_to_wait(string plan)
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new InShellStatus());
        // Resting for 5 turns would normally leave 4 to go, so a null task afterwards shows that
        // the plan itself was dropped.
        player.SetTasks(plan == "rest" ? new WaitTask(player, 5) : new MoveToTargetTask(player, new Vector2Int(4, 0)));

        player.Step();
        run.Drain();

        Assert.Equal(new Vector2Int(0, 0), player.pos);
        Assert.Null(player.task);
    }
}
