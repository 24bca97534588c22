/*
 * Puts one grown wild plant into a room. Each public Mature method only names a plant type;
 * AddPlantToRoom finds the cell, has PlantKinds build the plant from that type, ages it and puts
 * it on the floor. A further plant therefore needs a type that PlantKinds.Create can build.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Floors;

using Cavebloom.Core.Model.Floors.Tiles;
namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Wild plants, put down mature with their harvests ready.</summary>
public static partial class Encounters
{
    public static void MatureBerryBush(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(BerryBush));

    public static void MatureWildWood(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(Wildwood));

    public static void MatureThornleaf(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(Thornleaf));

    public static void MatureWeirdwood(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(Weirdwood));

    public static void MatureKingshroom(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(Kingshroom));

    public static void MatureFrizzlefen(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(Frizzlefen));

    public static void MatureChangErsWillow(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(ChangErsWillow));

    public static void MatureStoutShrub(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(StoutShrub));

    public static void MatureBroodpuff(Floor floor, Room room) => AddPlantToRoom(floor, room, typeof(Broodpuff));

    /// <summary>On free soil if the room has some, else on the free cell nearest its centre.</summary>
    public static void AddPlantToRoom(Floor floor, Room room, Type kind)
    {
        // The fallback runs only when no soil is free, and it is not random: it takes the first
        // cell from the centre. A room with neither gives null and gets no plant.
        var cell = Util.RandomPick(RoomTiles(floor, room, tile => tile is Soil && tile.CanBeOccupied()))
            ?? FloorUtils.TilesFromCenter(floor, room).FirstOrDefault();
        if (cell == null)
        {
            return;
        }
        var plant = PlantKinds.Create(kind, cell.pos);
        // Two steps bring the new plant to maturity. They come before the put, so the plant is
        // already grown when it enters the floor.
        plant.GoNextStage();
        plant.GoNextStage();
        floor.Put(plant);
    }
}
