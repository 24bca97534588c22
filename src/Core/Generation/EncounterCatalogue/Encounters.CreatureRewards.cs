/*
 * Reward routines that each hand PutRewardItem a factory for one item. Their method names are the
 * registry keys and the saved names, so a rename must also reach RoutineNames and loses old saves'
 * entries.
 */
using Cavebloom.Core.Content.Creatures.Butterflies;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>The rewards made from creatures.</summary>
public static partial class Encounters
{
    public static void OneButterfly(Floor floor, Room room) => PutRewardItem(floor, room, () => new ItemButterfly());

    public static void AddJackalHide(Floor floor, Room room) => PutRewardItem(floor, room, () => new ItemJackalHide());

    public static void AddGloopShoes(Floor floor, Room room) => PutRewardItem(floor, room, () => new ItemGloopShoes());
}
