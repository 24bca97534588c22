/*
 * Checks the small helpers that encounter routines are made from: a count looked up by index, a
 * wrapper that runs a routine twice, and the routine that does nothing. They are called directly,
 * with StreamDraws counting the random draws where that number is part of the contract.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class EncounterBuildingBlockTests
{
    private static readonly (int min, int max)[] Table = [(1, 1), (2, 2), (5, 9)];

    [Theory]
    [InlineData(-3, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(3, 5, 9)]
    [InlineData(40, 5, 9)]
    public void A_count_comes_from_the_clamped_row_inclusive_of_its_max_in_one_draw(int index, int min, int max)
    {
        var count = 0;
        // Index -3 reads row 0 and 40 reads row 2. Rows such as (1, 1) still cost a draw, so the
        // stream advances equally for any index.
        Assert.Equal(1, StreamDraws.Taken(() => count = Encounters.RandomRangeBasedOnIndex(index, Table)));
        Assert.InRange(count, min, max);
    }

    [Fact]
    public void Twice_runs_a_routine_twice_and_the_second_run_sees_the_first()
    {
        using var run = new TestRun("....");
        var seen = new List<int>();
        Encounter addWater = (floor, room) =>
        {
            // Records the water present before this run adds its own: 0 at first, then 1.
            seen.Add(floor.tiles.OfType<Water>().Count());
            var cell = floor.tiles.First(tile => tile is Ground).pos;
            floor.Put(new Water(cell));
        };
        Encounters.Twice(addWater)(run.floor, new Room(run.floor));
        Assert.Equal(new[] { 0, 1 }, seen);
        Assert.Equal(2, run.floor.tiles.OfType<Water>().Count());
    }

    [Fact]
    public void Empty_changes_nothing_and_draws_nothing()
    {
        using var run = new TestRun("#..", "...");
        var before = FloorText.Of(run.floor);
        Assert.Equal(0, StreamDraws.Taken(() => Encounters.Empty(run.floor, new Room(Vector2Int.zero, Vector2Int.one))));
        Assert.Equal(before, FloorText.Of(run.floor));
    }
}
