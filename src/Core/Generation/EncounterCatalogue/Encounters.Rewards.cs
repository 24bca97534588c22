using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Item rewards: one item lying on a random free cell of the room.</summary>
public static partial class Encounters
{
    public static void AddPumpkin(Floor floor, Room room) => PutRewardItem(floor, room, () => new ItemPumpkin());

    public static void AddThickBranch(Floor floor, Room room) => PutRewardItem(floor, room, () => new ItemThickBranch());

    /// <summary>One draw for the cell; a room with no free cell gets nothing.</summary>
    internal static void PutRewardItem(Floor floor, Room room, Func<Item> reward)
    {
        if (Util.RandomPick(FloorUtils.EmptyTilesInRoom(floor, room)) is { } tile)
        {
            floor.Put(new ItemOnGround(tile.pos, reward()));
        }
    }
}
