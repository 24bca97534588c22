/*
 * Checks how poison behaves as time passes: three stacks turn into damage, fewer fade away, and a
 * cure stops the ticking. AdvanceTo drives the clock, and bearer.timedEvents shows whether a tick
 * is still pending.
 */
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class PoisonTests
{
    /// <summary>
    /// Time is set first, so that FireDue sees the new moment, and the drain then carries out what
    /// the events queued.
    /// </summary>
    private static void AdvanceTo(TestRun run, float time)
    {
        run.model.time = time;
        run.model.timedEvents.FireDue(run.model);
        run.Drain();
    }

    [Fact]
    public void Three_stacks_deal_three_damage_just_after_the_next_time_unit_and_are_spent()
    {
        using var run = new TestRun("...");
        var bearer = new TestActor(new Vector2Int(1, 0)).On(run);
        for (var bite = 0; bite < 3; bite++)
        {
            bearer.statuses.Add(new PoisonedStatus(1));
        }
        Assert.Equal(3, Assert.Single(bearer.statuses.list.OfType<PoisonedStatus>()).stacks);

        // At exactly 1 the damage has not landed; at 1.01 health drops from 8 to 5.
        AdvanceTo(run, 1);
        Assert.Equal(8, bearer.hp);
        AdvanceTo(run, 1.01f);

        Assert.Equal(5, bearer.hp);
        Assert.False(bearer.statuses.Has<PoisonedStatus>());
        Assert.Empty(bearer.timedEvents);
    }

    [Theory]
    [InlineData(4.9f, 2)]
    [InlineData(5f, 1)]
    [InlineData(9.9f, 1)]
    [InlineData(10f, 0)]
    public void Below_three_stacks_one_is_lost_every_five_time_units(float time, int stacksLeft)
    {
        using var run = new TestRun("...");
        var bearer = new TestActor(new Vector2Int(1, 0)).On(run);
        bearer.statuses.Add(new PoisonedStatus(2));

        // Going through the whole time units gives ticks that schedule the next one their turn.
        // Two stacks become one at 5 and none at 10, without damage.
        for (var t = 1; t <= (int)time; t++)
        {
            AdvanceTo(run, t);
        }
        AdvanceTo(run, time);

        Assert.Equal(stacksLeft, bearer.statuses.FindOfType<PoisonedStatus>()?.stacks ?? 0);
        Assert.Equal(stacksLeft > 0, bearer.timedEvents.Count > 0);
        Assert.Equal(8, bearer.hp);
    }

    [Fact]
    public void A_poison_cleared_by_other_means_stops_ticking()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(1, 0);
        player.statuses.Add(new PoisonedStatus(3));

        player.Replenish();
        AdvanceTo(run, 1);
        AdvanceTo(run, 2);

        Assert.Equal(12, player.hp);
        Assert.Empty(player.timedEvents);
    }
}
