/*
 * Maps each depth from 0 to 36 to a deferred builder call. InitFloorGenerators only creates the
 * delegates; random draws, bag changes and the floor itself come when one is invoked. The
 * encounters listed in a recipe are handed to its builder, which decides when and in which room
 * they run. DrawPlant supplies the plant of the reward floors from the shared bags, while the
 * builders' own draws come from the current group.
 */
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Generation;

/// <summary>One recipe per depth: the builder, the size, the draws and the encounters of that floor.</summary>
public sealed partial class FloorGenerator
{
    /// <summary>A mature wild plant, taken out of the shared bag for good when the recipe runs.</summary>
    private Encounter DrawPlant() => Require(shared.Plants).GetRandomAndDiscount(1);

    /// <summary>
    /// Entries stand in depth order, so position and first argument agree; inserting or moving one
    /// means renumbering those after it. Single-room arguments after the depth are width, height,
    /// mob draws, grass draws and reward: depth 11 is 20 by 9 with three mob draws, two grass draws
    /// and a reward. Multi-room ones are width, height, splits and reward: depth 17 is 30 by 20
    /// with up to seven splits. Depth 28 passes preMobEncounters, which turns off the usual walls,
    /// edge shaping and chasm draw. Depth 22's list runs in the downstairs room.
    /// </summary>
    private List<Func<Floor>> InitFloorGenerators() =>
    [
        () => generateFloor0(0),
        () => generateSingleRoomFloor(1, 11, 11, 1, 1, false),
        () => generateSingleRoomFloor(2, 10, 10, 1, 1, false, extraEncounters: [Encounters.OneAstoria]),
        () => generateSingleRoomFloor(3, 10, 10, 1, 1, false),
        () => generateSingleRoomFloor(4, 11, 11, 1, 1, true, extraEncounters: [Encounters.OneAstoria]),
        () => generateSingleRoomFloor(5, 15, 11, 2, 1, false),
        () => generateSingleRoomFloor(6, 13, 11, 2, 1, false),
        () => generateSingleRoomFloor(7, 11, 11, 2, 1, false),
        () => generateRewardFloor(8, [DrawPlant(), Encounters.OneAstoria]),
        () => generateSingleRoomFloor(9, 13, 9, 2, 2, false),
        () => generateSingleRoomFloor(10, 14, 7, 2, 2, false),
        () => generateSingleRoomFloor(11, 20, 9, 3, 2, true, extraEncounters: [Encounters.AddDownstairsInRoomCenter]),
        () => generateBlobBossFloor(12),
        () => generateSingleRoomFloor(13, 12, 12, 4, 3, false),
        () => generateSingleRoomFloor(14, 15, 11, 4, 3, false),
        () => generateSingleRoomFloor(15, 20, 9, 5, 3, false),
        () => generateRewardFloor(16, [DrawPlant(), Encounters.OneAstoria]),
        () => generateMultiRoomFloor(17, 30, 20, 7, false),
        () => generateMultiRoomFloor(18, 20, 20, 8, false),
        () => generateMultiRoomFloor(19, 24, 16, 9, true),
        () => generateMultiRoomFloor(20, 30, 12, 10, false),
        () => generateMultiRoomFloor(21, 30, 20, 15, false),
        () => generateMultiRoomFloor(22, 40, 20, 20, true,
            [Encounters.AddDownstairsInRoomCenter, Encounters.FungalColonyAnticipation]),
        () => generateFungalColonyBossFloor(23),
        () => generateRewardFloor(24, [DrawPlant(), Encounters.AddWater]),
        () => generateSingleRoomFloor(25, 11, 11, 2, 2, false),
        () => generateSingleRoomFloor(26, 15, 15, 3, 3, false),
        () => generateSingleRoomFloor(27, 19, 14, 4, 3, false, extraEncounters: [Encounters.AddWater]),
        () => generateSingleRoomFloor(28, 23, 17, 8, 6, false,
            preMobEncounters: [Encounters.LineWithOpening, Encounters.ChasmsAwayFromWalls2]),
        () => generateMultiRoomFloor(29, 24, 20, 10, false),
        () => generateMultiRoomFloor(30, 24, 24, 12, true),
        () => generateMultiRoomFloor(31, 24, 16, 12, false),
        () => generateRewardFloor(32, [DrawPlant(), Encounters.AddWater, Encounters.ThreeAstoriasInCorner]),
        () => generateMultiRoomFloor(33, 26, 17, 15, true),
        () => generateMultiRoomFloor(34, 28, 19, 20, false),
        () => generateMultiRoomFloor(35, 45, 25, 30, false),
        () => generateEndFloor(36),
    ];
}
