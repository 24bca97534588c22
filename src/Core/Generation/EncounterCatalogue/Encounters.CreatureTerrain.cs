/*
 * Routines that the registry finds by their signature and bags call by name. Each works out its
 * candidate cells first and then puts entities on the floor. AddFakeWall does nothing when no cell
 * fits, while FungalColonyAnticipation needs a downstairs already placed and throws without one.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Corals;
using Cavebloom.Core.Content.Creatures.FakeWalls;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Terrain that creatures grow or hide in: coral, the fake wall, and the fungal pen before the colony's floor.</summary>
public static partial class Encounters
{
    private const int FakeWallHp = 3;
    /// <summary>
    /// Sets both the distance of the pen's walls from the downstairs and the reach of the square
    /// searched for them.
    /// </summary>
    private const int PenRadius = 2;

    public static void AddCoralmoss(Floor floor, Room room) =>
        SeededCluster(floor, RoomTiles(floor, room, Coralmoss.CanOccupy), _ => MyRandom.Range(3, 12), cell => new Coralmoss(cell));

    /// <summary>A wall cell of the top row with open ground below it.</summary>
    public static void AddFakeWall(Floor floor, Room room)
    {
        var top = floor.height - 1;
        // A missing tile below yields null, which does not equal true, so that wall is passed
        // over.
        var candidates = Enumerable.Range(0, floor.width - 1)
            .Select(x => floor.tiles[x, top]!)
            .Where(tile => tile is Wall && tile.grass == null && floor.tiles[tile.pos.x, top - 1]?.CanBeOccupied() == true)
            .ToList();
        if (Util.RandomPick(candidates) is { } wall)
        {
            floor.Put(new FakeWall(wall.pos, FakeWallHp));
        }
    }

    /// <summary>Shuts the downstairs into a closed fungal pen, with a breeder beside it.</summary>
    public static void FungalColonyAnticipation(Floor floor, Room room)
    {
        // Checked first, so a failure leaves the floor unchanged.
        var downstairs = floor.downstairs?.pos ?? throw new InvalidOperationException("FungalColonyAnticipation needs a downstairs on the floor");
        // Bodies are cleared out before the pen is built, and listed first because RemoveAll
        // changes what is being read.
        var intruders = floor.EnumerateRoom(room, 1).Select(cell => floor.bodies[cell]).OfType<Entity>().ToList();
        floor.RemoveAll(intruders);
        var reach = new Vector2Int(PenRadius, PenRadius);
        foreach (var cell in floor.EnumerateRectangle(downstairs - reach, downstairs + reach + Vector2Int.one).ToList())
        {
            // Keeps only the ring at diamond distance 2: offsets such as (2, 0) and (1, 1) get a
            // wall, while (1, 0) stays open and (2, 1) lies outside.
            if (Util.DiamondMagnitude(cell - downstairs) == PenRadius)
            {
                floor.Put(new FungalWall(cell));
            }
        }
        // Must come after the walls, which by now hold the diagonal neighbours. That leaves the
        // four straight ones, such as (1, 0), for the breeder.
        var inside = floor.GetAdjacentTiles(downstairs).Where(tile => tile.CanBeOccupied() && tile.pos != downstairs).ToList();
        if (Util.RandomPick(inside) is { } spot)
        {
            floor.Put(new FungalBreeder(spot.pos));
        }
    }
}
