using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Pools of water along a room's rim, and the dressing of a multi-room floor's reward room.</summary>
public static partial class Encounters
{
    public static void AddWater(Floor floor, Room room) => AddWaterPools(floor, room, MyRandom.Range(3, 6));

    public static void AddOneWater(Floor floor, Room room) => AddWaterPools(floor, room, 1);

    private static void AddWaterPools(Floor floor, Room room, int count)
    {
        var rim = FloorUtils.TilesAwayFromCenter(floor, room).Where(tile => tile is Ground && tile.grass == null).Take(count).ToList();
        foreach (var tile in rim)
        {
            floor.Put(new Water(tile.pos));
        }
    }

    /// <summary>What stands or lies on the ground stays.</summary>
    public static void PlaceFancyGround(Floor floor, Room room)
    {
        foreach (var tile in floor.EnumerateRoomTiles(room).Where(tile => tile is Ground).ToList())
        {
            floor.Put(new FancyGround(tile.pos));
        }
    }

    /// <summary>Closes every way into the room, corridor mouths included, until the rubble is broken.</summary>
    public static void SurroundWithRubble(Floor floor, Room room)
    {
        var ring = floor.EnumerateRoomTiles(room, 1).Where(tile => !room.Contains(tile.pos) && tile.CanBeOccupied()).ToList();
        foreach (var tile in ring)
        {
            floor.Put(new Rubble(tile.pos));
        }
    }
}
