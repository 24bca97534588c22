/*
 * Runs the plant encounter routines on small walled rooms and checks where the plant lands and in
 * what state. Each routine takes the floor and a Room made from it and changes the floor directly,
 * so the results are read from its bodies. A last test checks that the routines can be looked up
 * by name.
 */
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Plants;

public class PlantEncounterTests
{
    [Fact]
    public void A_wild_plant_goes_on_free_soil_when_the_room_has_some_and_is_mature_from_the_start()
    {
        // The map has just two soil cells, marked ','. Ten seeds make it unlikely that a random
        // choice among all free cells would hit soil each time.
        for (var seed = 0; seed < 10; seed++)
        {
            using var run = new TestRun("#######", "#.,...#", "#...,.#", "#######");
            MyRandom.SetSeed(seed);
            Encounters.MatureWildWood(run.floor, new Room(run.floor));

            var plant = Assert.Single(run.floor.bodies.OfType<Wildwood>());
            Assert.IsType<Soil>(plant.tile);
            Assert.Equal("Mature", plant.stage.name);
            Assert.Equal(3, plant.stage.harvestOptions.Count);
        }
    }

    [Fact]
    public void Without_soil_the_plant_takes_the_free_cell_nearest_the_centre_and_a_wild_stout_shrub_brings_its_child()
    {
        using var run = new TestRun("#######", "#.....#", "#######");
        Encounters.MatureStoutShrub(run.floor, new Room(run.floor));

        var shrubs = run.floor.bodies.OfType<StoutShrub>().ToList();
        // The free cells run from x = 1 to 5, so the centre is x = 3.
        Assert.Equal(At(3, 1), shrubs[0].pos);
        Assert.Equal(2, shrubs.Count);
        Assert.True(shrubs[1].IsNextTo(shrubs[0]));
    }

    [Fact]
    public void The_nine_plant_routines_are_registered()
    {
        // A registered name has to lead to a method declared in Encounters itself, so a lookup
        // that returned some other delegate would fail too.
        foreach (var name in new[] { "MatureBerryBush", "MatureWildWood", "MatureThornleaf", "MatureWeirdwood", "MatureKingshroom",
                     "MatureFrizzlefen", "MatureChangErsWillow", "MatureStoutShrub", "MatureBroodpuff" })
        {
            Assert.Equal(typeof(Encounters), EncounterRegistry.Get(name).Method.DeclaringType);
        }
    }
}
