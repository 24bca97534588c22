/*
 * Checks the blobmother's special rules: splitting when hurt, the slime she leaves behind, what
 * her death removes, and the timing of her announced blow. The first three tests skip the turn
 * loop by calling damage methods or setting pos directly, since those calls themselves trigger
 * splitting and slime. The last one runs real turns, because it is about who acts first. Follow-up
 * effects of moves and deaths are settled with Drain before they are checked.
 */
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures.Bosses;

public class BlobmotherTests
{
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 2, 1)]
    [InlineData(false, 1, 1)]
    public void Every_hurt_of_any_kind_splits_off_a_sleeping_blob_beside_her(bool attack, int damage, int blobs)
    {
        // She stands in the centre of a 3 by 3 floor, so the eight cells around her are free and a
        // split cannot fail for lack of room.
        using var run = new TestRun("...", "...", "...");
        var mother = new Blobmother(new Vector2Int(1, 1)).On(run).Awake();

        if (attack)
        {
            mother.TakeAttackDamage(damage, null);
        }
        else
        {
            mother.TakeDamage(damage, null);
        }

        var split = run.floor.bodies.OfType<Blob>().ToList();
        // An attack of 0 yields no blob, while 2 attack damage or 1 plain damage yields exactly
        // one: the number of blobs does not grow with the damage.
        Assert.Equal(blobs, split.Count);
        Assert.All(split, blob => Assert.True(blob.IsNextTo(mother) && blob.task is SleepTask));
        Assert.Equal(36 - damage, mother.hp);
    }

    [Fact]
    public void Her_trail_stings_anything_but_blobs_once()
    {
        using var run = new TestRun(".....", ".....");
        var player = run.AddPlayer(4, 1);
        var mother = new Blobmother(new Vector2Int(0, 0)).On(run).Awake();
        // Slime appears on the cell she leaves, not the one she enters: going from x 0 to x 3
        // marks 0, 1 and 2.
        mother.pos = new Vector2Int(1, 0);
        mother.pos = new Vector2Int(2, 0);
        mother.pos = new Vector2Int(3, 0);
        Assert.Equal(new[] { 0, 1, 2 }, run.floor.grasses.OfType<BlobSlime>().Select(slime => slime.pos.x));

        var blob = new Blob(new Vector2Int(0, 1)).On(run);
        blob.pos = new Vector2Int(0, 0);
        var jackal = new Jackal(new Vector2Int(1, 1)).On(run);
        jackal.pos = new Vector2Int(1, 0);
        player.pos = new Vector2Int(3, 1);
        player.pos = new Vector2Int(2, 0);
        run.Drain();

        // The blob keeps its 8 hp, while the jackal drops from 2 to 1 and the player from 12 to
        // 11. Slime that has stung is used up, so the patch under the blob is the one left.
        Assert.Equal((8, 1, 11), (blob.hp, jackal.hp, player.hp));
        Assert.Equal(new[] { 0 }, run.floor.grasses.OfType<BlobSlime>().Select(slime => slime.pos.x));
    }

    [Fact]
    public void Her_death_takes_every_blob_and_slime_of_the_floor_and_leaves_a_heart()
    {
        using var run = new TestRun("....", "....");
        var mother = new Blobmother(new Vector2Int(0, 0)).On(run).Awake();
        // This blob did not split off from her, which shows that her death clears blobs by kind
        // and not by origin. The damage below adds one that did.
        var placedByHand = new Blob(new Vector2Int(3, 1)).On(run);
        mother.pos = new Vector2Int(1, 0);
        mother.TakeDamage(1, null);
        var jackal = new Jackal(new Vector2Int(3, 0)).On(run);

        mother.Kill(null);
        run.Drain();

        Assert.True(placedByHand.IsDead);
        Assert.Equal(new Body[] { jackal }, run.floor.bodies);
        Assert.Empty(run.floor.grasses);
        Assert.IsType<HeartTrigger>(run.floor.triggers[new Vector2Int(1, 0)]);
    }

    [Fact]
    public void While_she_announces_a_blow_she_acts_after_the_player_at_equal_times()
    {
        using var run = new TestRun("....", "....");
        var player = run.AddPlayer(0, 0);
        var mother = new Blobmother(new Vector2Int(1, 0)).On(run).Awake();

        run.PassTurns(1);
        // A higher number acts later. While the blow is pending she goes from her usual 51 to 90,
        // so at equal times the player gets to move first.
        Assert.Equal(90, mother.turnPriority);
        Assert.Equal(player.timeNextAction, mother.timeNextAction);
        run.PlayerDoes(new MoveToTargetTask(player, new Vector2Int(0, 1)));

        // The blow is aimed at the cell, not the player: stepping from (0,0) to (0,1) avoids it
        // although he is still next to her.
        Assert.Equal(12, player.hp);
        Assert.Equal(51, mother.turnPriority);
    }
}
