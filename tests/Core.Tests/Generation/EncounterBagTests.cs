/*
 * Checks the weighted bags that encounters are drawn from, the registry that ties routines to
 * their saved names, and the groups that hold eight bags for a band of depths. A draw lowers the
 * weight of the drawn entry in the bag itself, so bags carry state from floor to floor and have to
 * survive saving exactly. Saving goes from entries to names and weights, and loading finds the
 * routines again through the registry.
 */
using Cavebloom.Core.Generation.Bags;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Generation;

public class EncounterBagTests
{
    /// <summary>
    /// Turns the ordered key and value pairs into the dictionary that the loading constructor
    /// takes; ToDictionary throws if two members share a key.
    /// </summary>
    private static Dictionary<string, object> SaveForm(EncounterBag bag) => bag.GetObjectData().ToDictionary(member => member.Key, member => member.Value);

    [Fact]
    public void A_saved_bag_loads_with_its_entries_in_order_and_bit_identical_weights()
    {
        var bag = new EncounterGroupShared().Walls!;
        MyRandom.SetSeed(3);
        // Two discounted draws move weights off their starting values, so the round trip is tested
        // on a used bag.
        bag.GetRandomAndDiscount(0.3f);
        bag.GetRandomAndDiscount(0.3f);

        var form = bag.GetObjectData();
        var loaded = new EncounterBag(SaveForm(bag));

        // Pins the member order: the length, then weight before name for each index.
        Assert.Equal(new[] { "length", "item-0-weight", "item-0-name", "item-1-weight" }, form.Take(4).Select(member => member.Key));
        Assert.Equal(6, form[0].Value);
        // Comparing the raw bits of the floats admits no rounding, which a comparison with a
        // tolerance would hide.
        Assert.Equal(bag.Select(entry => BitConverter.SingleToInt32Bits(entry.weight)), loaded.Select(entry => BitConverter.SingleToInt32Bits(entry.weight)));
        Assert.Equal(bag.Select(entry => EncounterRegistry.NameOf(entry.item)), loaded.Select(entry => EncounterRegistry.NameOf(entry.item)));
    }

    [Fact]
    public void A_name_the_game_does_not_know_is_dropped_with_one_warning_and_the_rest_load()
    {
        using var run = new TestRun();
        // The unknown name stands in the middle, so the test also shows that entry 2 is still read
        // after entry 1 is dropped.
        var form = new Dictionary<string, object>
        {
            ["length"] = 3,
            ["item-0-weight"] = 2.5f, ["item-0-name"] = "WallPillars",
            ["item-1-weight"] = 1f, ["item-1-name"] = "AddSoftGrassImpl",
            ["item-2-weight"] = 0.25f, ["item-2-name"] = "AddBats",
        };

        var bag = new EncounterBag(form);

        Assert.Equal(new[] { (2.5f, "WallPillars"), (0.25f, "AddBats") }, bag.Select(entry => (entry.weight, EncounterRegistry.NameOf(entry.item))));
        Assert.Single(run.logLines, line => line.level == LogLevel.Warning);
        Assert.True(run.Logged(LogLevel.Warning, "Couldn't find Encounter AddSoftGrassImpl."));
        Assert.Empty(new EncounterBag(new Dictionary<string, object> { ["length"] = 0 }));
    }

    [Fact]
    public void The_registry_knows_the_81_routine_names_and_no_building_block()
    {
        Assert.Equal(81, EncounterRegistry.RoutineNames.Distinct().Count());
        // Looks each name up and back again; a routine registered under two names would fail here,
        // since NameOf can return just one of them.
        Assert.All(EncounterRegistry.RoutineNames, name => Assert.Equal(name, EncounterRegistry.NameOf(EncounterRegistry.Get(name))));
        foreach (var block in new[] { "Twice", "RandomRangeBasedOnIndex", "ChasmsAwayFromWallsImpl", "ChasmBridgeImpl", "AddSoftGrassImpl" })
        {
            Assert.Null(EncounterRegistry.Find(block));
        }
        Assert.Equal(Encounters.WallPillars, EncounterRegistry.Get("WallPillars"));
    }

    [Fact]
    public void The_three_bands_share_the_five_bag_objects_of_the_shared_group_and_own_the_other_three()
    {
        var shared = new EncounterGroupShared();
        var bands = new[] { EncounterGroup.EarlyGame(), EncounterGroup.EarlyMidMixed(), EncounterGroup.MidGame() };
        // The order of these two checks matters: bands start without walls, and AssignShared fills
        // the band in place and returns it.
        Assert.All(bands, band => Assert.Null(band.Walls));
        Assert.All(bands, band => Assert.Same(band, band.AssignShared(shared)));
        foreach (var band in bands)
        {
            // Same object, not equal content: a discount made while building for one band is then
            // felt by the other two.
            Assert.Same(shared.Walls, band.Walls);
            Assert.Same(shared.Chasms, band.Chasms);
            Assert.Same(shared.Rewards, band.Rewards);
            Assert.Same(shared.Plants, band.Plants);
            Assert.Same(shared.Rests, band.Rests);
        }
        Assert.Equal(3, bands.Select(band => band.Mobs).Distinct().Count());
        Assert.Null(shared.Mobs);
        Assert.Equal(new[] { 5, 11, 9 }, bands.Select(band => band.Mobs!.Count()));
        Assert.Equal(new[] { 17, 24, 19 }, bands.Select(band => band.Spice!.Count()));
        Assert.Equal(new[] { 11, 16, 16 }, bands.Select(band => band.Grasses!.Count()));
        Assert.All(bands, band => Assert.Equal("Empty", EncounterRegistry.NameOf(band.Spice!.First().item)));
    }

    [Fact]
    public void A_first_walls_draw_of_empty_leaves_it_at_3_point_5()
    {
        var walls = new EncounterGroupShared().Walls!;
        // Empty comes first with 7.5 of a total weight of 12, so a roll below 7.5 picks it. The
        // search uses up the value it tests, hence the seed is set again afterwards.
        var seed = Enumerable.Range(0, 100).First(candidate =>
        {
            MyRandom.SetSeed(candidate);
            return MyRandom.value * 12 < 7.5f;
        });
        MyRandom.SetSeed(seed);

        Assert.Equal("Empty", EncounterRegistry.NameOf(walls.GetRandomAndDiscount(0.3f)));
        // The 0.3 comes off the chance, not the weight: 7.5 / 12 = 0.625 drops to 0.4375, which is
        // 3.5 / 8 with the other 4.5 untouched.
        Assert.Equal(3.5f, walls.First().weight, 5);
        Assert.Equal(8f, walls.GetAccumulatedWeight(), 5);
    }

    [Fact]
    public void A_group_describes_its_eight_bags_on_eight_lines()
    {
        // The split is on a fixed "\r\n", so the text must not depend on the platform's own line
        // ending.
        var lines = EncounterGroup.EarlyGame().AssignShared(new EncounterGroupShared()).ToString().Split("\r\n");
        Assert.Equal(new[] { "Mobs", "Spice", "Grasses", "Walls", "Chasms", "Rewards", "Plants", "Rests" },
            lines.Select(line => line[..line.IndexOf(':')]));
    }
}
