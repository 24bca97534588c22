/*
 * Pins the blob's two-step attack: one turn announces a blow at a cell, the next lands it there.
 * The tests put an awake blob beside the player and pass turns, so the player can act in between.
 */
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class BlobTests
{
    [Fact]
    public void The_announced_blow_lands_one_turn_later_after_the_player_had_a_turn()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var blob = new Blob(new Vector2Int(1, 0)).On(run).Awake();

        run.PassTurns(1);
        Assert.IsType<AttackGroundTask>(blob.task);
        // The priority is 90 while the blow is pending and 50 once it has landed, when hp drops
        // from 12 by 2 or 3.
        Assert.Equal(90, blob.turnPriority);
        Assert.Equal(12, player.hp);

        run.PassTurns(1);
        Assert.InRange(player.hp, 9, 10);
        Assert.Equal(50, blob.turnPriority);
    }

    [Fact]
    public void A_player_who_steps_away_is_missed_and_the_blow_kills_the_grass_on_the_empty_cell()
    {
        using var run = new TestRun("....", "....");
        var player = run.AddPlayer(0, 0);
        var grass = new TestGrass(new Vector2Int(0, 0)).On(run);
        var blob = new Blob(new Vector2Int(1, 0)).On(run).Awake();
        run.PassTurns(1);
        Assert.Equal(new Vector2Int(0, 0), Assert.IsType<AttackGroundTask>(blob.task).TargetPosition);

        // The target is the cell, not the player, so the blow still strikes (0, 0) after the move.
        run.PlayerDoes(new MoveToTargetTask(player, new Vector2Int(0, 1)));

        Assert.Equal(12, player.hp);
        Assert.True(grass.IsDead);
        Assert.Contains("death by Blob", grass.events);
    }
}
