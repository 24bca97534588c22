/*
 * Places four further grasses, each with its own idea of where and how much. Poisonmoss and spores
 * use the shared seeded patch, while necroroot and deathbloom rank bare ground by distance from
 * the centre and draw nothing at random.
 */
using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Core.Content.Grasses.Poisonmoss;
using Cavebloom.Core.Content.Grasses.Spores;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>The grasses that spread, raise the dead or burst.</summary>
public static partial class Encounters
{
    /// <summary>
    /// Two to five cells, whatever the size of the room.
    /// </summary>
    public static void AddPoisonmoss(Floor floor, Room room) =>
        SeededCluster(floor, RoomTiles(floor, room, tile => Poisonmoss.CanOccupy(tile) && tile.grass == null && tile.CanBeOccupied()),
            _ => MyRandom.Range(2, 6), cell => new Poisonmoss(cell));

    /// <summary>
    /// A count of one reduces the patch to its seed.
    /// </summary>
    public static void AddSpore(Floor floor, Room room) =>
        SeededCluster(floor, RoomTiles(floor, room, tile => tile is Ground && tile.grass == null), _ => 1, cell => new Spores(cell));

    /// <summary>The half of the bare ground nearest the room's exact centre.</summary>
    public static void AddNecroroot(Floor floor, Room room)
    {
        var center = room.centerFloat;
        var candidates = RoomTiles(floor, room, tile => tile is Ground && tile.grass == null);
        // The half is rounded down: 9 bare cells give 4 roots, and a single one gives none. The
        // sort is stable, so equally distant cells keep the room's own order.
        var nearest = candidates
            .OrderBy(tile => MathF.Sqrt(MathF.Pow(tile.pos.x - center.X, 2) + MathF.Pow(tile.pos.y - center.Y, 2)))
            .Take(candidates.Count / 2)
            .ToList();
        PutOnEach(floor, nearest, cell => new Necroroot(cell));
    }

    public static void AddDeathbloom(Floor floor, Room room)
    {
        // At most one bloom, on the free bare cell nearest the centre.
        var spot = FloorUtils.EmptyTilesInRoom(floor, room)
            .Where(tile => tile is Ground && tile.grass == null)
            .OrderBy(tile => tile.DistanceTo(room.center))
            .FirstOrDefault();
        if (spot != null)
        {
            floor.Put(new Deathbloom(spot.pos));
        }
    }
}
