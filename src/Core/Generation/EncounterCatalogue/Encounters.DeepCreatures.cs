/*
 * Puts the later creatures on a floor, as packs, as single creatures, or not at all when no cell
 * fits. Depth-scaled packs turn the floor's depth into a table row, draw a size from it, and pass
 * cells and a factory to PutCreatureOnEach. The order in which cells are offered shapes the pack:
 * shuffled cells scatter it, cells from the centre gather it, a breadth-first walk clusters it.
 * The grasper and the old dude filter their own candidates first, because where they stand matters
 * more than how many there are.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Core.Content.Creatures.Golems;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hoppers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.IronJellies;
using Cavebloom.Core.Content.Creatures.OldDudes;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Content.Creatures.Scorpions;
using Cavebloom.Core.Content.Creatures.Thistlebogs;
using Cavebloom.Core.Content.Creatures.Wildekins;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>The creatures that join the caves from depth 13 on, and the old dude no floor places.</summary>
public static partial class Encounters
{
    private static readonly (int min, int max)[] ScorpionCounts = [(1, 1), (1, 2), (2, 2), (2, 3), (2, 4), (3, 4)];
    /// <summary>
    /// Rows come in equal pairs, so the size range changes every eight floors; the last row is
    /// reached at depth 48, (48 − 12) / 4 = 9.
    /// </summary>
    private static readonly (int min, int max)[] GolemCounts =
        [(1, 1), (1, 1), (1, 2), (1, 2), (2, 2), (2, 2), (2, 3), (2, 3), (2, 4), (2, 4)];
    /// <summary>
    /// Read through LateDepthIndex, so the three rows start at depths 24, 28 and 32.
    /// </summary>
    private static readonly (int min, int max)[] WildekinCounts = [(2, 3), (2, 4), (3, 4)];
    private static readonly (int min, int max)[] HopperCounts = [(2, 2), (2, 3), (3, 3)];

    private const int ParasitePack = 3;
    private const int CrabPack = 3;
    private const float OldDudeReach = 4;

    /// <summary>
    /// Integer division starts a new row every four floors: depths 13 to 15 give 0, 16 gives 1, 20
    /// gives 2. A depth of 8 or less gives a negative index.
    /// </summary>
    private static int MidDepthIndex(Floor floor) => (floor.depth - 12) / 4;

    private static int LateDepthIndex(Floor floor) => (floor.depth - 24) / 4;

    public static void AddScorpions(Floor floor, Room room) =>
        ScatterCreatures(floor, room, ScorpionCounts, MidDepthIndex(floor), cell => new Scorpion(cell));

    public static void AddGolems(Floor floor, Room room) =>
        ScatterCreatures(floor, room, GolemCounts, MidDepthIndex(floor), cell => new Golem(cell));

    public static void AddWildekins(Floor floor, Room room)
    {
        var count = RandomRangeBasedOnIndex(LateDepthIndex(floor), WildekinCounts);
        PutCreatureOnEach(floor, FloorUtils.TilesFromCenter(floor, room).Take(count), cell => new Wildekin(cell));
    }

    /// <summary>One cluster, spreading from a random free cell.</summary>
    public static void AddHoppers(Floor floor, Room room)
    {
        if (Util.RandomPick(FloorUtils.EmptyTilesInRoom(floor, room)) is not { } start)
        {
            return;
        }
        // Drawn only once a start cell exists, so a full room uses up no draw for the size.
        var count = RandomRangeBasedOnIndex(LateDepthIndex(floor), HopperCounts);
        PutCreatureOnEach(floor, floor.BreadthFirstSearch(start.pos, tile => tile.CanBeOccupied()).Take(count), cell => new Hopper(cell));
    }

    public static void AddParasite(Floor floor, Room room) =>
        PutCreatureOnEach(floor, ShuffledFreeCellsForCreatures(floor, room).Take(ParasitePack), cell => new Parasite(cell));

    public static void AddParasite8x(Floor floor, Room room) => Twice(Twice(Twice(AddParasite)))(floor, room);

    public static void AddCrabs(Floor floor, Room room) =>
        PutCreatureOnEach(floor, ShuffledFreeCellsForCreatures(floor, room).Take(CrabPack), cell => new Crab(cell));

    public static void AddThistlebog(Floor floor, Room room)
    {
        if (Util.RandomPick(FloorUtils.EmptyTilesInRoom(floor, room)) is { } tile)
        {
            floor.Put(new Thistlebog(tile.pos));
        }
    }

    /// <summary>
    /// Take(1) lets a room without a usable cell pass through as an empty sequence, where First
    /// would throw.
    /// </summary>
    public static void AddHydra(Floor floor, Room room) =>
        PutCreatureOnEach(floor, FloorUtils.TilesFromCenter(floor, room).Take(1), cell => new HydraHeart(cell));

    public static void AddIronJelly(Floor floor, Room room) =>
        PutCreatureOnEach(floor, FloorUtils.TilesFromCenter(floor, room).Take(1), cell => new IronJelly(cell));

    /// <summary>
    /// Inside a wall of the room's ring, touching open ground, and never where the only cells to strike it from are
    /// tunnelroots: no one stands on a root, so that grasper could never be killed.
    /// </summary>
    public static void AddGrasper(Floor floor, Room room)
    {
        // Growing the room by one brings in its surrounding walls. Only cardinal neighbours count,
        // so a wall that meets ground just at a corner is left out.
        var candidates = floor.EnumerateRoomTiles(room, 1)
            .Where(tile => tile is Wall && tile.body == null && floor.GetCardinalNeighbors(tile.pos).Any(side => side is Ground))
            .ToList();
        if (PickAvoiding(candidates, tile => FloorCut.NoWayBeside(floor, tile.pos)) is { } wall)
        {
            floor.Put(new Grasper(wall.pos));
        }
    }

    /// <summary>Near the upstairs, wherever that is on the floor; nothing without an upstairs.</summary>
    public static void AddOldDude(Floor floor, Room room)
    {
        if (floor.upstairs is not { } upstairs)
        {
            return;
        }
        // Measured from the stairs, so the room passed in has no effect on the result.
        var candidates = floor.EnumerateCircle(upstairs.pos, OldDudeReach).Where(cell => floor.tiles[cell] is Ground).ToList();
        if (candidates.Count > 0)
        {
            floor.Put(new OldDude(Util.RandomPick(candidates)));
        }
    }
}
