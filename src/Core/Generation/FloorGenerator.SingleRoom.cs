using Cavebloom.Core.Common;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>Floors of one cave room filling the grid inside its wall border, and the repair that joins cut-off ground.</summary>
public sealed partial class FloorGenerator
{
    private const int MaxIslandJoins = 99;

    /// <summary>Pre-placed encounters take the place of the wall layout, the edge shaping and the chasm draw.</summary>
    public Floor generateSingleRoomFloor(int depth, int width, int height, int numMobs, int numGrasses, bool reward,
        IReadOnlyList<Encounter>? preMobEncounters = null, IReadOnlyList<Encounter>? extraEncounters = null)
    {
        var bands = group;
        var floor = tryGenerateSingleRoomFloor(depth, width, height, defaultEncounters: preMobEncounters == null);
        var room = floor.root!;
        ensureConnectedness(floor);
        RunAll(preMobEncounters ?? [], floor, room);
        for (var i = 0; i < numMobs; i++)
        {
            DrawAndRun(bands.Mobs, 0.3f, floor, room);
        }
        for (var i = 0; i < numGrasses; i++)
        {
            DrawAndRun(bands.Grasses, 0.3f, floor, room);
        }
        RunAll(extraEncounters ?? [], floor, room);
        if (reward)
        {
            Encounters.AddWater(floor, room);
            DrawAndRun(bands.Rewards, 0.3f, floor, room);
        }
        // The one spice of a single room leaves the bag as it was.
        Require(bands.Spice).GetRandom()!(floor, room);
        FloorUtils.TidyUpAroundStairs(floor);
        return floor;
    }

    /// <summary>The carved room with its stairs in two opposite corners, before connectedness and dressing.</summary>
    public Floor tryGenerateSingleRoomFloor(int depth, int width, int height, bool defaultEncounters)
    {
        var floor = CarvedRoomFloor(depth, width, height, out var room);
        if (defaultEncounters)
        {
            DrawAndRun(group.Walls, 0.3f, floor, room);
            FloorUtils.NaturalizeEdges(floor);
            DrawAndRun(group.Chasms, 0.04f, floor, room);
        }
        floor.PlaceUpstairs(new Vector2Int(room.min.x, room.max.y));
        floor.PlaceDownstairs(new Vector2Int(room.max.x, room.min.y));
        SetSingleRoom(floor, room);
        return floor;
    }

    /// <summary>
    /// Ground inside a one-cell wall border: what walling every cell and carving the room leaves, put down
    /// directly, which draws nothing either way.
    /// </summary>
    private static Floor CarvedRoomFloor(int depth, int width, int height, out Room room)
    {
        var floor = new Floor(depth, width, height);
        var inside = room = new Room(floor);
        foreach (var cell in floor.EnumerateFloor())
        {
            floor.Put(inside.Contains(cell) ? new Ground(cell) : new Wall(cell));
        }
        return floor;
    }

    private static void SetSingleRoom(Floor floor, Room room)
    {
        floor.root = room;
        floor.rooms = [];
        floor.upstairsRoom = room;
        floor.downstairsRoom = room;
    }

    /// <summary>
    /// Cuts straight passages from the upstairs' ground to every cut-off patch of walkable ground (bodies don't
    /// count), earliest patch first, for at most 99 patches.
    /// </summary>
    public static void ensureConnectedness(Floor floor)
    {
        var upstairs = floor.upstairs ?? throw new InvalidOperationException("ensureConnectedness needs an upstairs on the floor");
        var walkable = floor.tiles.Where(IsWalkable).ToList();
        var unreached = new HashSet<Tile>(walkable);
        var mainland = TakeGroup(floor, upstairs, unreached);
        var next = 0;
        for (var joins = 0; joins < MaxIslandJoins; joins++)
        {
            while (next < walkable.Count && !unreached.Contains(walkable[next]))
            {
                next++;
            }
            if (next == walkable.Count)
            {
                return;
            }
            var island = TakeGroup(floor, walkable[next], unreached);
            var from = Util.RandomPick(mainland)!;
            var to = Util.RandomPick(island)!;
            var passage = floor.EnumerateLine(from.pos, to.pos).Where(cell => !IsWalkable(floor.tiles[cell]!)).ToList();
            foreach (var cell in passage)
            {
                var ground = new Ground(cell);
                floor.Put(ground);
                mainland.Add(ground);
            }
            mainland.AddRange(island);
        }
    }

    private static bool IsWalkable(Tile tile) => tile.BasePathfindingWeight() != 0;

    /// <summary>The walkable ground reached from a tile through unreached tiles, in the order reached; it counts as reached after.</summary>
    private static List<Tile> TakeGroup(Floor floor, Tile start, HashSet<Tile> unreached)
    {
        var group = floor.BreadthFirstSearch(start.pos, unreached.Contains).ToList();
        unreached.ExceptWith(group);
        return group;
    }
}
