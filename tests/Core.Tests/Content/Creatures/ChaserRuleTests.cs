/*
 * Runs one decision rule against four kinds of hunter, placed beside the player, in view at a
 * distance, and behind a wall. GetNextTask is called without running the result, so nobody moves
 * and the three positions stay valid throughout. The kinds differ only in the strike expected: a
 * direct attack, or an announced one aimed at the ground.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Content.Creatures;

/// <summary>The hunters that share one rule: wander unseen, chase from afar, strike (or announce a blow) from next door.</summary>
public class ChaserRuleTests
{
    [Theory]
    [InlineData("Jackal", typeof(AttackTask))]
    [InlineData("Snail", typeof(AttackTask))]
    [InlineData("Blob", typeof(AttackGroundTask))]
    [InlineData("Blobmother", typeof(AttackGroundTask))]
    public void The_task_follows_where_the_player_stands(string kind, Type strike)
    {
        // The last text row is y 0, so the wall sits at (6,1), between the player at (0,1) and the
        // hunter at (7,1).
        using var run = new TestRun("......#.", "........");
        var player = run.AddPlayer(0, 1);
        var beside = (AIActor)CreatureKinds.Make(kind, 1, 0).On(run).Awake();
        var far = (AIActor)CreatureKinds.Make(kind, 4, 1).On(run).Awake();
        var hidden = (AIActor)CreatureKinds.Make(kind, 7, 1).On(run).Awake();

        var blow = beside.GetNextTask();
        Assert.IsType(strike, blow);
        if (blow is AttackGroundTask announced)
        {
            Assert.Equal(player.pos, announced.TargetPosition);
        }
        var chase = Assert.IsType<ChaseTargetTask>(far.GetNextTask());
        Assert.Same(player, chase.targetBody);
        Assert.Equal(0, chase.extraMovesCutoff);
        Assert.IsType<MoveRandomlyTask>(hidden.GetNextTask());
    }
}
