/*
 * Runs reward routines, fetched by name from EncounterRegistry, on small hand-drawn floors and
 * checks what they leave there. StreamDraws.Taken wraps each call and returns its number of random
 * draws, so the tests fix how much randomness is used as well as the result.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Core.Tests.Generation;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Items;

public class RewardEncounterTests
{
    public static TheoryData<string, Type> Rewards => new()
    {
        { "AddPumpkin", typeof(ItemPumpkin) },
        { "AddThickBranch", typeof(ItemThickBranch) },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_lies_on_a_free_cell_of_the_room_without_a_start_cell_for_one_draw(string routine, Type item)
    {
        using var run = new TestRun(
            "#####",
            "#...#",
            "#.#.#",
            "#####");
        // The bottom line of the map is y 0, so the wall inside the room is at (2, 1). With this
        // creature on (1, 1), four of the six cells stay free.
        new TestCreature(At(1, 1)).PutOn(run);
        var room = new Room(At(1, 1), At(3, 2));

        Assert.Equal(1, StreamDraws.Taken(() => EncounterRegistry.Get(routine)(run.floor, room)));

        var lying = Assert.Single(run.floor.items);
        Assert.IsType(item, lying.item);
        Assert.Null(lying.start);
        Assert.Contains(lying.pos, new[] { At(3, 1), At(1, 2), At(2, 2), At(3, 2) });
    }

    [Theory]
    [InlineData("AddPumpkin")]
    [InlineData("AddThickBranch")]
    public void A_room_without_a_free_cell_gets_no_reward_and_draws_nothing(string routine)
    {
        using var run = new TestRun("###", "#.#", "###");
        // Occupies the only floor cell.
        new TestCreature(At(1, 1)).PutOn(run);

        Assert.Equal(0, StreamDraws.Taken(() => EncounterRegistry.Get(routine)(run.floor, new Room(At(1, 1), At(1, 1)))));

        Assert.Empty(run.floor.items);
    }
}
