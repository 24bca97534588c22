/*
 * Runs four dressing routines of the encounter catalogue on small text maps and checks the floor
 * they leave. A test builds its map through TestRun, calls a routine on a Room, then reads the
 * same floor back as FloorText or through its tile, body and grass grids. The water tests also
 * count draws, since one more or less would shift what the stream yields next.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class DressingEncounterTests
{
    /// <summary>
    /// Room corners are inclusive, hence the minus one: a 5 by 3 floor gives (0, 0) to (4, 2).
    /// </summary>
    private static Room Whole(Floor floor) => new(Vector2Int.zero, new Vector2Int(floor.width - 1, floor.height - 1));

    [Fact]
    public void Water_pools_go_on_the_ground_farthest_from_the_centre_and_the_count_is_drawn_even_when_few_fit()
    {
        using var run = new TestRun(
            "~,,,.",
            ",,.,,",
            ",,,,.");
        // Grass occupies the ground at (4, 2), which leaves (2, 1) and (4, 0) to turn into water.
        run.floor.Put(new TestGrass(new Vector2Int(4, 2)));
        var draws = StreamDraws.Taken(() => Encounters.AddWater(run.floor, Whole(run.floor)));
        Assert.Equal(1, draws);
        Assert.Equal("~,,,\"\n,,~,,\n,,,,~\n", FloorText.Of(run.floor));
    }

    [Fact]
    public void One_water_takes_the_single_farthest_ground_without_a_draw()
    {
        // The four corners tie for distance from the centre (2, 1); the expected winner is (4, 2).
        using var run = new TestRun(".....", ".....", ".....");
        Assert.Equal(0, StreamDraws.Taken(() => Encounters.AddOneWater(run.floor, Whole(run.floor))));
        Assert.Equal("....~\n.....\n.....\n", FloorText.Of(run.floor));
    }

    [Fact]
    public void Fancy_ground_replaces_plain_ground_and_keeps_what_stands_and_lies_on_it()
    {
        using var run = new TestRun("....", ".,..", "....");
        var creature = new TestCreature(new Vector2Int(2, 1));
        var grass = new TestGrass(new Vector2Int(1, 0));
        run.floor.PutAll(creature, grass);
        // The room covers nine cells and (1, 1) is soil, so eight turn fancy; column 3 lies
        // outside.
        Encounters.PlaceFancyGround(run.floor, new Room(Vector2Int.zero, new Vector2Int(2, 2)));
        Assert.Equal(8, run.floor.tiles.OfType<FancyGround>().Count());
        Assert.IsType<Soil>(run.floor.tiles[1, 1]);
        Assert.Same(creature, run.floor.bodies[2, 1]);
        Assert.Same(grass, run.floor.grasses[1, 0]);
    }

    [Fact]
    public void Rubble_closes_every_free_cell_of_the_ring_around_the_room_and_leaves_its_walls()
    {
        using var run = new TestRun(
            "##.##",
            "#...#",
            "....#",
            "#...#",
            "##.##");
        Encounters.SurroundWithRubble(run.floor, new Room(new Vector2Int(1, 1), new Vector2Int(3, 3)));
        Assert.Equal("##r##\n#...#\nr...#\n#...#\n##r##\n", FloorText.Of(run.floor));
    }
}
