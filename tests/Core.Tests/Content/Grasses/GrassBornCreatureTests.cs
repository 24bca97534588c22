/*
 * Pins down how grasses and the creatures tied to them turn into one another: spores and bloats,
 * necroroots and zombies, leechers and seeds, slugs and dandypuffs, deathblooms and their
 * offspring. Tests lay out a tiny text map, place entities by hand and drive them with Walk,
 * StepTo or a direct Step, so that a chosen action happens at a chosen moment. Follow-up events
 * are run by Drain, which the FloraSteps helpers call themselves and which has to follow a bare
 * Step before its results are read. The spreading moss test instead plays real turns through the
 * model.
 */
using Cavebloom.Core.Content.Creatures.Dandyslugs;
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Creatures.SporeBloats;
using Cavebloom.Core.Content.Creatures.Zombies;
using Cavebloom.Core.Content.Grasses.Dandypuff;
using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Core.Content.Grasses.Poisonmoss;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.Spores;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Core.Tests.Model.Items;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Grasses;

public class GrassBornCreatureTests
{
    [Fact]
    public void Spores_entered_in_a_corridor_release_one_bloat_that_acts_four_times_and_pops_sporing_its_neighbours()
    {
        using var run = new TestRun("#####", "...##", "#####");
        var player = run.AddPlayer(0, 1);
        var spores = new Spores(At(2, 1));
        run.floor.Put(spores);
        // The player ends in the dead end at (2, 1), whose one open neighbour is (1, 1), the cell
        // it has just left. That makes the bloat's position certain without a seed.
        Walk(run, player, At(1, 1), At(2, 1));

        var bloat = Assert.Single(run.floor.bodies.OfType<SporeBloat>());
        Assert.Equal(At(1, 1), bloat.pos);
        Assert.True(spores.IsDead);

        for (var action = 0; action < 4; action++)
        {
            Assert.False(bloat.IsDead);
            try { bloat.Step(); } catch (ActorDiedException) { }
            run.Drain();
        }
        Assert.Equal(At(0, 1), bloat.pos);
        // The player was two cells away from the bloat at (0, 1); it steps beside it so that the
        // pop on the fifth step reaches it.
        Walk(run, player, At(1, 1));
        Assert.Throws<ActorDiedException>(() => bloat.Step());
        run.Drain();

        Assert.Equal(20, player.statuses.FindOfType<SporedStatus>()!.stacks);
    }

    [Fact]
    public void A_bloat_leaves_spores_alone_and_an_actor_already_spored_gets_no_second_dose()
    {
        using var run = new TestRun(".....");
        run.AddPlayer(4, 0);
        var spores = new Spores(At(1, 0));
        var bloat = new SporeBloat(At(0, 0));
        var creature = new TestCreature(At(2, 0));
        run.floor.PutAll(spores, bloat, creature);
        var dose = new SporedStatus(5);
        creature.statuses.Add(dose);

        // The bloat now shares a cell with the spores and stands next to the creature at (2, 0),
        // so its death would dose the creature if the old status did not prevent it.
        Walk(run, bloat, At(1, 0));
        Assert.False(spores.IsDead);
        bloat.Kill(null);

        // Same rules out a replaced status, Single a second one, and the stack count below a
        // top-up of the first.
        Assert.Same(dose, Assert.Single(creature.statuses.list));
        Assert.Equal(5, dose.stacks);
    }

    [Fact]
    public void An_actor_that_dies_spored_leaves_spores_where_it_fell()
    {
        using var run = new TestRun("...");
        var creature = new TestCreature(At(1, 0));
        // Soft grass already grows on the cell, so the test also shows that the spores take the
        // place of existing grass.
        run.floor.PutAll(creature, new SoftGrass(At(1, 0)));
        creature.statuses.Add(new SporedStatus(3));

        creature.Kill(null);

        Assert.IsType<Spores>(run.floor.grasses[1, 0]);
    }

    [Fact]
    public void A_creature_dying_on_a_necroroot_rises_as_a_zombie_that_rots_only_off_the_root()
    {
        using var run = new TestRun(".....");
        run.AddPlayer(4, 0);
        var root = new Necroroot(At(1, 0));
        var victim = new TestCreature(At(1, 0));
        // Assignment runs from right to left: the maximum becomes 6 before the health does. The
        // zombie is later expected to start with the same 6.
        victim.hp = victim.baseMaxHp = 6;
        run.floor.PutAll(root, victim);

        victim.Kill(null);
        // A second death at this position, of a creature never put on the floor, must leave the
        // first corpse in the root.
        new TestCreature(At(1, 0)).Kill(null);
        Assert.Same(victim, root.corpse);
        // The rising is a timed event, so the clock is set just past 3 and the due events are
        // fired by hand instead of playing turns.
        run.model.time = 3.01f;
        run.model.timedEvents.FireDue(run.model);

        var zombie = Assert.Single(run.floor.bodies.OfType<Zombie>());
        Assert.Equal(At(1, 0), zombie.pos);
        Assert.Equal(6, zombie.hp);
        Assert.Equal("Zombie Test Creature", zombie.displayName);
        Assert.True(root.IsDead);

        var second = new Necroroot(At(2, 0));
        run.floor.Put(second);
        // Stepping onto the second root keeps health at 6; the next step, onto bare ground at (3,
        // 0), costs 1 and leaves 5.
        StepTo(run, zombie, At(2, 0));
        Assert.Equal(6, zombie.hp);
        StepTo(run, zombie, At(3, 0));
        Assert.Equal(5, zombie.hp);

        zombie.Kill(null);
        // Moving an unplaced creature onto its own cell changes nothing on the floor; the call
        // serves to drain the events of the kill. The zombie died at (3, 0), so the root at (2, 0)
        // holds no corpse.
        Walk(run, new TestCreature(At(0, 0)), At(0, 0));
        Assert.Null(second.corpse);
    }

    [Fact]
    public void A_zombie_goes_for_the_nearest_visible_body_whatever_it_is()
    {
        using var run = new TestRun("......");
        run.AddPlayer(5, 0);
        var zombie = new Zombie(At(0, 0), new TestCreature(At(0, 0)));
        var stump = new Stump(At(2, 0));
        run.floor.PutAll(zombie, stump);

        // The stump is two cells away and the player five, so distance decides and not the kind of
        // body.
        Assert.Same(stump, zombie.SelectTarget());
        Assert.IsType<ChaseDynamicTargetTask>(zombie.GetNextTask());
    }

    [Fact]
    public void A_leecher_of_durability_one_bites_once_and_leaves_only_a_broodpuff_seed()
    {
        using var run = new TestRun("....");
        run.AddPlayer(3, 0);
        var leecher = new Leecher(At(0, 0), 1);
        var enemy = new TestCreature(At(1, 0));
        run.floor.PutAll(leecher, enemy);

        // The bite uses up the only point of durability, and a creature that dies during its own
        // step ends it with ActorDiedException.
        Assert.Throws<ActorDiedException>(() => leecher.Step());
        run.Drain();

        Assert.Equal(7, enemy.hp);
        var left = Assert.Single(run.floor.items).item;
        Assert.Equal(typeof(Broodpuff), Assert.IsType<ItemSeed>(left).plantType);
    }

    [Fact]
    public void A_leecher_killed_in_battle_can_be_picked_up_again_with_its_durability()
    {
        using var run = new TestRun("....");
        run.AddPlayer(3, 0);
        var leecher = new Leecher(At(0, 0), 6);
        run.floor.Put(leecher);
        Assert.EndsWith("\nDurability: 6/10", leecher.description);

        // Damage kills the leecher while durability is left, so it drops itself as an item with
        // the 6 intact, not the seed that a worn-out one leaves.
        leecher.TakeDamage(10, null);

        Assert.Equal(6, Assert.IsType<ItemLeecher>(Assert.Single(run.floor.items).item).durability);
    }

    [Fact]
    public void A_dandyslug_leaves_a_dandypuff_on_every_cell_it_leaves()
    {
        using var run = new TestRun("....");
        var slug = new Dandyslug(At(0, 0));
        run.floor.Put(slug);

        StepTo(run, slug, At(1, 0));
        StepTo(run, slug, At(2, 0));

        Assert.IsType<Dandypuff>(run.floor.grasses[0, 0]);
        Assert.IsType<Dandypuff>(run.floor.grasses[1, 0]);
        // The slug is still standing here: a puff grows when a cell is left, not when it is
        // entered.
        Assert.Null(run.floor.grasses[2, 0]);
    }

    [Fact]
    public void A_death_beside_a_deathbloom_makes_it_bloom_and_the_player_takes_its_flower_and_reseeds_it()
    {
        using var run = new TestRun("...", "...", "...");
        var player = run.AddPlayer(0, 0);
        var bloom = new Deathbloom(At(1, 1));
        var creature = new TestCreature(At(2, 2));
        run.floor.PutAll(bloom, creature);
        var bloomed = 0;
        // Counting the calls, where a flag would do for one, also catches a bloom that is
        // announced twice.
        bloom.OnBloomed += () => bloomed++;

        creature.Kill(player);
        Assert.True(bloom.isBloomed);
        Assert.Equal(1, bloomed);

        // With the backpack full the flower has to land on the floor, where the test can find it.
        InventoryTests.FillBackpack(player);
        Walk(run, player, At(1, 1));

        Assert.True(bloom.IsDead);
        var flower = Assert.Single(run.floor.items);
        Assert.IsType<ItemDeathbloomFlower>(flower.item);
        var offspring = Assert.Single(run.floor.grasses.OfType<Deathbloom>());
        Assert.False(offspring.isBloomed);
        Assert.True(offspring.IsNextTo(At(1, 1)));
    }

    [Fact]
    public void A_boombug_corpse_or_a_far_death_does_not_make_a_deathbloom_bloom()
    {
        using var run = new TestRun("....");
        var bloom = new Deathbloom(At(0, 0));
        var far = new TestCreature(At(2, 0));
        var corpse = new Cavebloom.Core.Content.Creatures.Boombugs.BoombugCorpse(At(1, 0));
        run.floor.PutAll(bloom, far, corpse);

        // This death is two cells from the bloom, out of its reach. The corpse lies right beside
        // it but leaves the floor through Remove.
        far.Kill(null);
        run.floor.Remove(corpse);

        Assert.False(bloom.isBloomed);
    }

    /// <summary>A walled 5x3 room: one moss with soft grass on three sides, bare ground elsewhere; the run's turns drive every moss.</summary>
    [Fact]
    public void Poisonmoss_spreads_over_neighbouring_grass_from_its_fifth_step_on_never_onto_bare_ground()
    {
        using var run = new TestRun("#######", "#.....#", "#.....#", "#.....#", "#######");
        // The seed settles which neighbours the moss takes in the turns below; another seed may
        // give other cells.
        MyRandom.SetSeed(7);
        var moss = new Poisonmoss(At(3, 2));
        run.floor.Put(moss);
        foreach (var cell in new[] { At(2, 2), At(4, 2), At(3, 1) })
        {
            run.floor.Put(new SoftGrass(cell));
        }
        var creature = new TestCreature(At(3, 2));
        run.floor.Put(creature);

        var player = run.AddPlayer(1, 3);
        // Four turns are too few for any spreading. Seven more bring the total to eleven, by which
        // time two of the three soft grasses have turned.
        player.SetTasks(new WaitTask(player, 4));
        run.model.StepUntilPlayerChoice().ToList();
        Assert.Single(run.floor.grasses.OfType<Poisonmoss>());

        player.SetTasks(new WaitTask(player, 7));
        run.model.StepUntilPlayerChoice().ToList();

        var mossCells = run.floor.grasses.OfType<Poisonmoss>().Select(g => g.pos).ToList();
        // The order counts in this comparison: grasses are listed by x, then y. The soft grass
        // left over is the one at (2, 2).
        Assert.Equal(new[] { At(3, 1), At(3, 2), At(4, 2) }, mossCells);
        Assert.Single(run.floor.grasses.OfType<SoftGrass>());
        Assert.True(creature.statuses.Has<Cavebloom.Core.Content.Creatures.Spiders.PoisonedStatus>());
    }

    [Fact]
    public void Poisonmoss_walled_in_on_all_sides_dies_on_its_next_step_but_not_on_the_floors_edge()
    {
        using var run = new TestRun("###", "#.#", "###");
        var walled = new Poisonmoss(At(1, 1));
        // This cell lies in the map's corner and has no neighbours on two sides, while the eight
        // around (1, 1) are walls. Only the latter may count as walled in.
        var edge = new Poisonmoss(At(0, 0));
        run.floor.PutAll(walled, edge);

        walled.Step();
        edge.Step();

        Assert.True(walled.IsDead);
        Assert.False(edge.IsDead);
    }
}
