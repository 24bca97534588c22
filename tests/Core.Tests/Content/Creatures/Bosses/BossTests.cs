/*
 * Checks what bosses share, using a blobmother as the example: the one-time announcement when the
 * player sees one, and the heart left at death. Announcements and taken hearts are collected
 * through events on run.model, subscribed before the boss acts or the heart is touched. Being seen
 * is noticed during the boss's own action, so the tests step it explicitly, and Drain settles
 * deaths and triggers before the checks.
 */
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures.Bosses;

public class BossTests
{
    [Fact]
    public void A_sleeping_boss_in_view_is_announced_once_at_its_first_action()
    {
        using var run = new TestRun(".....");
        run.AddPlayer(0, 0);
        var boss = new Blobmother(new Vector2Int(3, 0)).On(run);
        var announced = new List<Boss>();
        run.model.OnBossSeen += announced.Add;

        boss.StepAndDrain(run);
        // The second step, with the boss still in view, would add a second entry if the
        // announcement were repeated.
        boss.StepAndDrain(run);

        Assert.Equal(new Boss[] { boss }, announced);
        Assert.True(boss.isSeen);
        Assert.Equal(new[] { boss }, run.floor.seenBosses);
    }

    [Fact]
    public void A_boss_never_seen_is_never_announced_even_when_it_dies_and_still_leaves_a_heart()
    {
        // The wall at x 2 hides the boss, so neither its action nor its death may announce it.
        using var run = new TestRun("..#..");
        run.AddPlayer(0, 0);
        var boss = new Blobmother(new Vector2Int(4, 0)).On(run);
        var announced = new List<Boss>();
        run.model.OnBossSeen += announced.Add;

        boss.StepAndDrain(run);
        boss.Kill(null);
        run.Drain();

        Assert.Empty(announced);
        Assert.False(boss.isSeen);
        Assert.IsType<HeartTrigger>(run.floor.triggers[new Vector2Int(4, 0)]);
        Assert.Empty(run.floor.bosses);
    }

    [Fact]
    public void The_heart_gives_the_player_four_max_hp_full_health_and_no_debuffs_and_ignores_creatures()
    {
        using var run = new TestRun("....");
        var hearts = new List<Vector2Int>();
        run.model.OnHeartTaken += hearts.Add;
        var player = run.AddPlayer(0, 0);
        var heartCell = new Vector2Int(2, 0);
        new Blobmother(heartCell).On(run).Kill(player);
        run.Drain();
        var heart = Assert.IsType<HeartTrigger>(run.floor.triggers[heartCell]);

        var jackal = new Jackal(new Vector2Int(3, 0)).On(run);
        jackal.pos = heartCell;
        run.Drain();
        Assert.False(heart.IsDead);
        // The jackal is moved off again so that the heart's cell is free for the player.
        jackal.pos = new Vector2Int(3, 0);

        player.hp = 5;
        player.statuses.Add(new SurprisedStatus());
        player.pos = new Vector2Int(1, 0);
        player.pos = heartCell;
        run.Drain();

        // The maximum rises from 12 to 16 and hp is filled from 5 to the new maximum, not the old
        // one.
        Assert.Equal((16, 16), (player.maxHp, player.hp));
        Assert.DoesNotContain(player.statuses.list, status => status.isDebuff);
        Assert.True(heart.IsDead);
        Assert.Equal(new[] { heartCell }, hearts);
    }
}
