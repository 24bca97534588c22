/*
 * Follows the parasite's life cycle: choosing a victim, the bite that infects and kills the biter,
 * the infection working on its host, its cure by healing, and the eggs left by a dead host. Tests
 * on biting drive a Parasite, while those on the infection add a ParasiteStatus straight to a
 * host, which saves staging a bite. Delayed effects depend on model.time, which is set by hand
 * before FireDue runs what is due.
 */
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class ParasiteTests
{
    [Fact]
    public void A_parasite_bites_a_neighbour_picked_at_random_and_its_first_hurting_bite_plants_it_and_ends_it()
    {
        using var run = new TestRun("....", "....");
        var player = run.AddPlayer(0, 0);
        var jackal = new Jackal(new Vector2Int(2, 0)).On(run).Awake();
        var parasite = new Parasite(new Vector2Int(1, 0)).On(run).Awake();
        // A second parasite is also adjacent, at (1, 1), and must not turn up among the victims
        // picked.
        new Parasite(new Vector2Int(1, 1)).On(run);

        var picked = new HashSet<Body>();
        // One seed yields one pick, so twenty seeds are tried to let both victims come up; the set
        // drops repeats.
        for (var seed = 0; seed < 20; seed++)
        {
            MyRandom.SetSeed(seed);
            picked.Add(Assert.IsType<AttackTask>(parasite.GetNextTask()).target);
        }
        Assert.Equal(new HashSet<Body> { player, jackal }, picked);

        parasite.task = new AttackTask(parasite, jackal);
        // The biter dies inside its own action, so Step throws rather than returning a time cost.
        // Code that steps a parasite directly has to expect this.
        Assert.Throws<ActorDiedException>(() => parasite.Step());

        Assert.Equal(1, jackal.hp);
        Assert.Equal(100, Assert.Single(jackal.statuses.list.OfType<ParasiteStatus>()).stacks);
        Assert.True(parasite.IsDead);
    }

    [Fact]
    public void A_parasite_feels_nothing_to_bite_and_scuttles_and_never_bites_an_unseen_player()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        // The player is adjacent but camouflaged, so the parasite has no victim and moves instead,
        // at half a time unit a step.
        player.statuses.Add(new CamouflagedStatus());
        var parasite = new Parasite(new Vector2Int(1, 0)).On(run).Awake();

        Assert.IsType<MoveRandomlyTask>(parasite.GetNextTask());
        Assert.Equal(0.5f, parasite.StepAndDrain(run));
    }

    [Fact]
    public void A_bite_blocked_down_to_nothing_neither_infects_nor_ends_the_tick()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        // The skin brings the bite down to no damage. Infection and the parasite's death both hang
        // on the bite hurting, so neither happens and it goes on attacking.
        player.equipment.AddItem(new ItemScalySkin(), null);
        var parasite = new Parasite(new Vector2Int(1, 0)).On(run).Awake();

        run.PassTurns(1);

        Assert.Equal(player.maxHp, player.hp);
        Assert.False(player.statuses.Has<ParasiteStatus>());
        Assert.False(parasite.IsDead);
        Assert.IsType<AttackTask>(parasite.GetNextTask());
    }

    [Fact]
    public void An_infection_hurts_its_host_at_its_11th_21st_to_91st_actions_and_ends_after_the_hundredth()
    {
        using var run = new TestRun("...");
        var host = new TestCreature(new Vector2Int(0, 0)).On(run);
        // Enough health to live through all nine hurts, so the host's death cannot cut the count
        // short.
        host.hp = host.baseMaxHp = 50;
        var status = new ParasiteStatus(100);
        host.statuses.Add(status);
        var attacks = 0;
        status.OnAttack += () => attacks++;

        var hurtAt = new List<int>();
        for (var action = 1; action <= 100; action++)
        {
            var before = host.hp;
            host.StepAndDrain(run);
            if (host.hp < before)
            {
                hurtAt.Add(action);
            }
        }

        // Counted at one stack per action, the hurts fall when 90, 80 and so on down to 10 stacks
        // remain: action 11 starts with 100 - 10 = 90. Nothing happens at 100, and the status is
        // gone before a 101st action.
        Assert.Equal(new[] { 11, 21, 31, 41, 51, 61, 71, 81, 91 }, hurtAt);
        Assert.Equal(9, attacks);
        Assert.False(host.statuses.Has<ParasiteStatus>());
    }

    [Fact]
    public void Two_bites_are_two_infections_and_one_heal_even_at_full_health_cures_both()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new ParasiteStatus(100));
        player.statuses.Add(new ParasiteStatus(100));
        // Infections stay separate entries instead of merging their stacks.
        Assert.Equal(2, player.statuses.list.OfType<ParasiteStatus>().Count());

        var pearl = new ItemHydraPearl();
        player.inventory.AddItem(pearl, null);
        // The player is unhurt, so the pearl has no health to restore; the act of healing is what
        // cures, and it removes both entries.
        pearl.Eat(player);
        run.Drain();

        Assert.False(player.statuses.Has<ParasiteStatus>());
        Assert.Equal(player.maxHp, player.hp);
    }

    [Fact]
    public void A_bite_that_comes_after_the_cure_is_skipped()
    {
        using var run = new TestRun("...");
        var host = new TestCreature(new Vector2Int(0, 0)).On(run);
        host.hp = 5;
        // Ten stacks is where the last hurt of a full infection falls, so the next action would
        // bite. Healing first removes the status, and health stays at 5 + 1 = 6.
        host.statuses.Add(new ParasiteStatus(10));

        host.Heal(1);
        host.Step();
        run.Drain();

        Assert.Equal(6, host.hp);
        Assert.False(host.statuses.Has<ParasiteStatus>());
    }

    [Fact]
    public void Each_infection_of_a_dead_host_leaves_an_egg_that_hatches_two_surprised_parasites_five_time_units_later()
    {
        using var run = new TestRun(".....", ".....", ".....");
        var host = new TestCreature(new Vector2Int(2, 1)).On(run);
        host.statuses.Add(new ParasiteStatus(100));
        host.statuses.Add(new ParasiteStatus(50));
        run.model.time = 1;

        host.Kill(null);
        run.Drain();
        var eggs = run.floor.bodies.OfType<ParasiteEgg>().ToList();
        Assert.Equal(2, eggs.Count);
        Assert.Equal(new Vector2Int(2, 1), eggs[0].pos);
        Assert.Equal(5, eggs[0].hp);
        // Killing the second egg shows that a dead egg does not hatch, and leaves the two
        // parasites counted below to come from one egg.
        eggs[1].Kill(null);

        // The host died at time 1, so hatching falls due at 1 + 5 = 6.
        run.model.time = 6;
        run.model.timedEvents.FireDue(run.model);

        Assert.Empty(run.floor.bodies.OfType<ParasiteEgg>());
        var brood = run.floor.bodies.OfType<Parasite>().ToList();
        Assert.Equal(2, brood.Count);
        Assert.Equal(new Vector2Int(2, 1), brood[0].pos);
        Assert.True(brood[1].IsNextTo(brood[0]));
        Assert.All(brood, parasite => Assert.True(parasite.task == null && parasite.statuses.Has<SurprisedStatus>()));
    }
}
