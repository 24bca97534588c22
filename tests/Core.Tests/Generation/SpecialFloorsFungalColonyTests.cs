/*
 * Checks the fungal colony's boss floor: its exact layout for one seed, and the rules its layout
 * keeps for many. Build makes the floor with recording bags, so a test can show that the builder
 * draws from none of them. Reachable then walks the floor twice, with fungal walls closed and
 * open, to prove that the fungus alone bars the way from the upstairs.
 */
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class SpecialFloorsFungalColonyTests
{
    private static string Rows(params string[] rows) => string.Join("", rows.Select(row => row + "\n"));

    /// <summary>
    /// Seeds after making the generator, since For leaves the stream in a state of its own. Without
    /// given bands it makes fresh ones, which place nothing.
    /// </summary>
    private static Floor Build(int streamSeed, RecordingBands? bands = null)
    {
        var generator = GeneratedFloors.For(1);
        generator.EncounterGroup = (bands ?? new RecordingBands()).group;
        MyRandom.SetSeed(streamSeed);
        return generator.generateFungalColonyBossFloor(23);
    }

    /// <summary>
    /// Steps in eight directions over tiles of non-zero path weight. With clearingFungus it also
    /// enters fungal walls, as a player who breaks them would. The fixed neighbour order keeps the
    /// search from shuffling.
    /// </summary>
    private static HashSet<Tile> Reachable(Floor floor, Vector2Int from, bool clearingFungus) =>
        floor.BreadthFirstSearch(from, tile => tile.BasePathfindingWeight() != 0 || (clearingFungus && tile is FungalWall),
            randomizeNeighborOrder: false, mooreNeighborhood: true).ToHashSet();

    [Fact]
    public void The_colony_sits_in_the_middle_cave_behind_a_plug_of_fungus_with_fungus_on_the_rims_and_no_bag_is_drawn()
    {
        using var run = new TestRun();
        var bands = new RecordingBands();

        var floor = Build(17, bands);

        Assert.IsType<BossFloor>(floor);
        Assert.Empty(bands.draws);
        // Pins the whole floor for stream seed 17, fungus included, so a changed draw shows up
        // here even where the rules below still hold.
        Assert.Equal(Rows(
            "###########F###############",
            "###########.....###########",
            "##########.......##########",
            "##F###F##.........#######F#",
            "###...#F...........###...##",
            "#F.....F..................#",
            "##<....F.....B...........>#",
            "##.....F..................F",
            "###...FF...........##F...##",
            "#########.........######F##",
            "#########F.......##########",
            "#########FF.....F##########",
            "###############F###########"), FloorText.Of(floor));
        var colony = Assert.Single(floor.bosses);
        Assert.IsType<FungalColony>(colony);
        Assert.Equal(new Vector2Int(13, 6), colony.pos);
        Assert.Equal((new Vector2Int(1, 1), new Vector2Int(25, 11)), (floor.root!.min, floor.root.max));
        Assert.Empty(floor.rooms!);
        Assert.Same(floor.root, floor.upstairsRoom);
        Assert.Same(floor.root, floor.downstairsRoom);
    }

    [Fact]
    public void Only_clearing_the_fungus_leads_from_the_upstairs_to_the_colony_and_the_downstairs()
    {
        using var run = new TestRun();
        for (var seed = 0; seed < 40; seed++)
        {
            var floor = Build(seed);
            var start = floor.upstairs!.pos;
            Assert.Equal(new Vector2Int(2, 6), start);
            Assert.Equal(new Vector2Int(25, 6), floor.downstairs!.pos);
            // The plug is three cells high at x = 7, on the row of both stairs and one to either
            // side.
            Assert.All(new[] { 5, 6, 7 }, y => Assert.IsType<FungalWall>(floor.tiles[7, y]));

            // Cell (12, 6) is directly left of the colony at (13, 6). It must be out of reach
            // first and within reach later; checking just the second would also pass with no plug
            // at all.
            Assert.DoesNotContain(floor.tiles[12, 6]!, Reachable(floor, start, clearingFungus: false));
            var cleared = Reachable(floor, start, clearingFungus: true);
            Assert.Contains(floor.tiles[12, 6]!, cleared);
            Assert.Contains(floor.downstairs, cleared);
            // Fungus grows only where it borders open ground.
            Assert.All(floor.tiles.OfType<FungalWall>(),
                wall => Assert.Contains(floor.GetAdjacentTiles(wall.pos), near => near.BasePathfindingWeight() != 0));
            // The stairs harden the ground around them while the floor is built; none of it may
            // remain in the finished floor.
            Assert.DoesNotContain(floor.tiles, tile => tile is HardGround);
        }
    }
}
