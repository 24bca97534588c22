/*
 * Checks how plant kinds are registered, grown, harvested and bound to their stages, with grass
 * kinds covered only where their registry is concerned. Each plant is made while a TestRun is
 * open, because that run supplies the model, its clock and the home floor. Tests start either from
 * a fresh seed, which needs time and a step to mature, or from Wild, which advances a new plant by
 * hand and leaves it off the floor. Growth is mostly driven by setting the model's time and
 * calling Step directly; one test lets the model's own loop do it.
 */
using Cavebloom.Core.Content.Grasses;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Plants;

public class PlantTests
{
    /// <summary>
    /// Serves both as the theory data and as the expected content of the registry, so a newly
    /// registered plant kind fails the registry test until its name is added here.
    /// </summary>
    private static readonly string[] AllKinds =
        { "BerryBush", "Broodpuff", "ChangErsWillow", "Frizzlefen", "Kingshroom", "StoutShrub", "Thornleaf", "Weirdwood", "Wildwood" };

    public static TheoryData<string> Kinds => new(AllKinds);

    /// <summary>
    /// Advances the stage twice while the plant has no floor, so nothing that depends on being
    /// placed has happened yet. A caller that needs those effects must Put the plant itself, as the
    /// stout shrub test does.
    /// </summary>
    private static Plant Wild(string kind, int x, int y)
    {
        var plant = PlantKinds.Create(PlantKinds.Named(kind)!, At(x, y));
        plant.GoNextStage();
        plant.GoNextStage();
        return plant;
    }

    [Fact]
    public void The_registry_knows_the_nine_plant_kinds_and_every_grass_but_evening_bells()
    {
        // Both sides are sorted, so the order of registration is free, but a missing, extra or
        // repeated kind still fails.
        Assert.Equal(AllKinds.OrderBy(k => k), PlantKinds.all.Select(t => t.Name).OrderBy(k => k));
        Assert.Contains(typeof(SoftGrass), GrassKinds.all);
        Assert.DoesNotContain(typeof(EveningBells), GrassKinds.all);
        Assert.Throws<ArgumentException>(() => GrassKinds.Create(typeof(EveningBells), At(0, 0)));
        Assert.Equal(70, PlantKinds.WaterCostOf(typeof(StoutShrub)));
        Assert.Equal(100, PlantKinds.WaterCostOf(typeof(Wildwood)));
    }

    [Fact]
    public void Every_registered_kind_grows_from_a_cell_alone_onto_a_floor()
    {
        using var run = new TestRun(",,,", ",,,", ",,,");
        // Plants are put on the home floor's soil, while grasses go on a second floor built with 1
        // where the home floor has 0.
        var cave = TextMap.Build(1, "...", "...", "...");
        foreach (var kind in PlantKinds.all)
        {
            var plant = PlantKinds.Create(kind, At(1, 1));
            run.floor.Put(plant);
            Assert.Same(run.floor, plant.floor);
            // The next kind is put on the same cell, and a cell holds one body, so this one has to
            // leave first.
            plant.floor!.Remove(plant);
        }
        foreach (var kind in GrassKinds.all)
        {
            var grass = GrassKinds.Create(kind, At(1, 1));
            cave.Put(grass);
            // Earlier grasses are not removed, so this also shows that a newly put grass takes the
            // cell over from the last one.
            Assert.Same(grass, cave.grasses[1, 1]);
        }
    }

    [Theory]
    [InlineData("BerryBush", 320f)]
    [InlineData("Frizzlefen", 400f)]
    public void A_planted_seed_is_half_grown_halfway_and_matures_on_its_step(string kind, float seedTime)
    {
        using var run = new TestRun(",,,");
        // A start other than zero tells a due time from a mere duration: a berry bush is due at 10
        // + 320 = 330, not at 320.
        run.model.time = 10;
        var plant = PlantKinds.Create(PlantKinds.Named(kind)!, At(0, 0));
        run.floor.Put(plant);
        Assert.Equal(10 + seedTime, plant.timeNextAction);
        Assert.Equal(1, plant.hp);

        // Only the clock moves here, without a step, so percentGrown must be worked out from the
        // time: for the berry bush (170 - 10) / 320 = 0.5.
        run.model.time = 10 + seedTime / 2;
        Assert.Equal(0.5f, plant.percentGrown);
        Assert.Equal(kind == "BerryBush" ? "Berry Bush (Seed)" : "Frizzlefen (Seed)", plant.displayName);

        run.model.time = 10 + seedTime;
        Assert.Equal(0f, plant.Step());

        Assert.Equal("Mature", plant.stage.name);
        Assert.Equal(1f, plant.percentGrown);
        Assert.Equal(kind == "BerryBush" ? "Berry Bush" : "Frizzlefen", plant.displayName);
        // The mature stage counts its own long wait from the moment of ripening, so a berry bush
        // is next due at 330 + 999999 and a Frizzlefen at 410 + 99999.
        Assert.Equal(10 + seedTime + (kind == "BerryBush" ? 999999 : 99999), plant.timeNextAction);
        Assert.Equal(0f, plant.turnPriority);
    }

    [Fact]
    public void A_seed_planted_at_home_matures_on_time_while_the_player_is_in_a_cave()
    {
        using var run = new TestRun(",,,");
        var cave = TextMap.Build(1, "....");
        run.model.cave = cave;
        run.model.depth = 1;
        var player = new Player(At(0, 0));
        run.model.player = player;
        cave.Put(player);
        var plant = new Wildwood(At(1, 0));
        run.floor.Put(plant);

        // A wait of 400 outlasts the 320 the seed needs, and ToList runs the step sequence to its
        // end, so the home floor has to be stepped although the player stands in the cave.
        player.SetTasks(new Cavebloom.Core.Model.Tasks.WaitTask(player, 400));
        run.model.StepUntilPlayerChoice().ToList();

        Assert.Equal("Mature", plant.stage.name);
        Assert.True(run.model.time >= 320);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_wild_plant_is_mature_with_three_options_of_fresh_items(string kind)
    {
        using var run = new TestRun(",,,,");
        var first = Wild(kind, 0, 0);
        var second = Wild(kind, 2, 0);

        // A stout shrub that is not another's child has a fourth option, a single seed at index 0.
        Assert.Equal(kind == "StoutShrub" ? 4 : 3, first.stage.harvestOptions.Count);
        Assert.All(first.stage.harvestOptions, option => Assert.NotEmpty(option.ItemsNonNull()));
        // Two plants of one kind may not share an item, or harvesting one would hand out items
        // that still belong to the other.
        var shared = first.stage.harvestOptions.SelectMany(o => o.ItemsNonNull())
            .Intersect(second.stage.harvestOptions.SelectMany(o => o.ItemsNonNull()));
        Assert.Empty(shared);
        Assert.Equal(kind == "ChangErsWillow" ? "Chang-Er's Willow" : Cavebloom.Core.Common.Util.WithSpaces(kind), first.displayName);
    }

    [Fact]
    public void Harvesting_drops_the_chosen_option_only_and_the_player_takes_the_plant()
    {
        using var run = new TestRun(",,,", ",,,", ",,,");
        var player = run.AddPlayer(0, 0);
        var bush = Wild("BerryBush", 1, 1);
        run.floor.Put(bush);
        // The list is taken before the harvest so that it can be compared with what lies on the
        // floor afterwards.
        var chosen = bush.stage.harvestOptions[1].ItemsNonNull().ToList();
        var harvested = 0;
        bush.OnHarvested += () => harvested++;

        bush.Harvest(1);

        // Sorting by position in the chosen list ignores where each item landed. An item from
        // another option would get index -1, sort to the front and fail the comparison.
        Assert.Equal(chosen, run.floor.items.Select(ground => ground.item).OrderBy(item => chosen.IndexOf(item)));
        Assert.Equal(new[] { "Berry Bush Seed", "Redberry", "Bark Shield", "Stick" }, chosen.Select(item => item.displayName));
        Assert.Equal(1, harvested);
        Assert.True(bush.IsDead);
        // A Thornleaf has three options, so 2 is the last valid index and 3 is the first one
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Wild("Thornleaf", 2, 2).Harvest(3));
    }

    [Fact]
    public void A_stout_shrub_grown_from_seed_grows_a_mature_child_beside_it_that_offers_three()
    {
        using var run = new TestRun(",,,", ",,,");
        var shrub = new StoutShrub(At(1, 0));
        run.floor.Put(shrub);

        // One direct step is enough for the shrub to mature and place its child, with the clock
        // left alone.
        shrub.Step();

        var child = Assert.Single(run.floor.bodies.OfType<StoutShrub>(), s => s != shrub);
        Assert.True(child.IsNextTo(shrub));
        Assert.Equal("Mature", child.stage.name);
        Assert.Equal(4, shrub.stage.harvestOptions.Count);
        Assert.IsType<ItemSeed>(Assert.Single(shrub.stage.harvestOptions[0].ItemsNonNull()));
        Assert.Equal(3, child.stage.harvestOptions.Count);
        // Harvesting kills the harvested plant, and this shows that the child's death does not
        // take the parent with it.
        child.Harvest(0);
        Assert.False(shrub.IsDead);
    }

    [Fact]
    public void A_wild_stout_shrub_gets_its_child_when_it_is_put_down_and_its_stacks_lie_in_range()
    {
        // Stack sizes are rolled, so twenty seeds are tried to give a value outside the range a
        // chance to show.
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(",,,", ",,,");
            // Seeding comes before the plant is built, so that rolls made while it grows repeat
            // from run to run.
            MyRandom.SetSeed(seed);
            var shrub = Wild("StoutShrub", 1, 0);
            Assert.Empty(run.floor.bodies);
            run.floor.Put(shrub);

            Assert.Equal(2, run.floor.bodies.OfType<StoutShrub>().Count());
            var thicket = (ItemThicket)shrub.stage.harvestOptions[1].ItemsNonNull().Single();
            var prickler = (ItemPrickler)shrub.stage.harvestOptions[2].ItemsNonNull().Single();
            Assert.InRange(thicket.stacks, 9, 12);
            Assert.InRange(prickler.stacks, 5, 7);
        }
    }

    [Fact]
    public void Binding_a_stage_twice_or_to_a_plant_on_another_stage_is_refused()
    {
        using var run = new TestRun(",,,");
        var bush = new BerryBush(At(0, 0));
        // A new plant has already bound its first stage, so binding that stage again meets the
        // first check. The unbound Mature stage below passes it and fails the second, because the
        // bush is still on its seed stage.
        var error = Assert.Throws<InvalidOperationException>(() => bush.stage.BindTo(bush));
        Assert.Equal("Trying to bind an already bount Plant Stage!", error.Message);
        error = Assert.Throws<InvalidOperationException>(() => new BerryBush.Mature().BindTo(bush));
        Assert.Equal("Plant's stage isn't this stage!", error.Message);
    }
}
