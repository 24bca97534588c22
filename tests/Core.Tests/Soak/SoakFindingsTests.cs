/*
 * Stages two ordering cases on one-row floors, where something is killed or removed just before a
 * later act would involve it, and checks that this act leaves no trace.
 */
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Tests.Content.Creatures;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Soak;

/// <summary>Faults the whole-run soak turned up, each pinned on a small floor.</summary>
public class SoakFindingsTests
{
    [Fact]
    public void A_creature_killed_by_a_timed_event_as_the_clock_reaches_its_turn_takes_no_step()
    {
        using var run = new TestRun("....");
        run.AddPlayer(0, 0);
        var parasite = new Parasite(new Vector2Int(3, 0)).On(run).Awake();
        parasite.timeNextAction = 0.5f;
        // Death and turn both fall at 0.5, so the kill has to win the tie; the unchanged
        // timeNextAction shows that no step was taken.
        parasite.AddTimedEvent(0.5f, parasite.KillSelf);

        run.PassTurns(1);

        Assert.True(parasite.IsDead);
        Assert.Equal(0.5f, parasite.timeNextAction);
    }

    [Fact]
    public void A_tunnelroot_whose_partner_was_taken_off_its_floor_sends_nobody()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        var near = new Tunnelroot(new Vector2Int(1, 0));
        var far = new Tunnelroot(new Vector2Int(4, 0));
        run.floor.PutAll(near, far);
        near.PartnerWith(far);

        player.pos = near.pos;
        // The partner goes after the player has stepped onto near but before Drain, so the player
        // stays put while near leaves the floor too.
        run.floor.Remove(far);
        run.Drain();

        Assert.Equal(near.pos, player.pos);
        Assert.Null(near.floor);
    }
}
