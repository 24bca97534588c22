/*
 * Builds a floor in two stages. tryGenerateMultiRoomFloor starts from solid wall, splits the grid
 * into a tree of rooms, places the stairs, then carves the leaves and joins them, leaving the tree
 * and the room roles in root, rooms, upstairsRoom and downstairsRoom. generateMultiRoomFloor reads
 * those fields, joins ground still cut off, and runs encounters by role: reward, spice, mobs,
 * grasses, then the caller's extras.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Generation;

/// <summary>Floors of several rooms: a partition tree of shrunk, carved leaves joined by corridors.</summary>
public sealed partial class FloorGenerator
{
    private const float StraightPassagesChance = 0.2f;
    private const float ChasmPatchChance = 0.1f;
    private const float RubbleRingChance = 0.05f;

    /// <summary>
    /// With hasReward set, the tree must yield at least three leaves, because both stairs rooms are
    /// ruled out; otherwise FarthestFromUpstairs throws. numSplits is an upper limit, as splitting
    /// may stop early.
    /// </summary>
    public Floor generateMultiRoomFloor(int depth, int width, int height, int numSplits, bool hasReward,
        IReadOnlyList<Encounter>? specialDownstairsEncounters = null)
    {
        var bands = group;
        var floor = tryGenerateMultiRoomFloor(depth, width, height, numSplits);
        ensureConnectedness(floor);
        var rooms = floor.rooms!;
        var upstairsRoom = floor.upstairsRoom!;
        var downstairsRoom = floor.downstairsRoom!;
        var candidates = rooms.Where(room => room != upstairsRoom && room != downstairsRoom).ToList();
        Room? rewardRoom = null;
        if (hasReward)
        {
            // Picked before any rubble ring goes up, so the walks are measured on the joined floor
            // as carved.
            rewardRoom = FarthestFromUpstairs(floor, candidates);
            Encounters.PlaceFancyGround(floor, rewardRoom);
            Encounters.SurroundWithRubble(floor, rewardRoom);
            DrawAndRun(bands.Rewards, 0.3f, floor, rewardRoom);
        }
        foreach (var room in candidates.Where(room => room != rewardRoom))
        {
            if (MyRandom.value < RubbleRingChance)
            {
                Encounters.SurroundWithRubble(floor, room);
            }
            DrawAndRun(bands.Spice, 0.3f, floor, room);
        }
        // The downstairs room, left out of the spice draws, does get mobs.
        foreach (var room in rooms.Where(room => room != upstairsRoom && room != rewardRoom))
        {
            DrawAndRun(bands.Mobs, 0.3f, floor, room);
        }
        // Inner nodes are dressed as well as leaves, so the same ground can be covered by more
        // than one draw. Stairs and reward rooms are not excluded here.
        foreach (var node in floor.root!.Traverse().Where(node => node.depth > 1))
        {
            DrawAndRun(bands.Grasses, 0.3f, floor, node);
        }
        RunAll(specialDownstairsEncounters ?? [], floor, downstairsRoom);
        FloorUtils.TidyUpAroundStairs(floor);
        return floor;
    }

    /// <summary>The side room with the longest walk from the upstairs to its centre; the earliest among equals.</summary>
    private static Room FarthestFromUpstairs(Floor floor, List<Room> candidates)
    {
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("A reward room needs a room besides the two stairs rooms");
        }
        var upstairs = floor.upstairs!.pos;
        Room farthest = candidates[0];
        // Any path count beats -1, so the first candidate sets the mark; lengths 12, 15, 15 then
        // leave the second room chosen, as a tie replaces nothing.
        var longest = -1;
        foreach (var room in candidates)
        {
            var length = floor.FindPath(upstairs, room.center).Count;
            if (length > longest)
            {
                farthest = room;
                longest = length;
            }
        }
        return farthest;
    }

    /// <summary>Carved and shaped, with its stairs; draws only from the stream, never from the bags.</summary>
    public static Floor tryGenerateMultiRoomFloor(int depth, int width, int height, int numSplits)
    {
        var floor = new Floor(depth, width, height);
        foreach (var cell in floor.EnumerateFloor())
        {
            floor.Put(new Wall(cell));
        }
        var root = new Room(floor);
        for (var i = 0; i < numSplits; i++)
        {
            // A refused split ends the loop, and the floor is built from the leaves made so far.
            if (!root.randomlySplit())
            {
                Log.Warning("couldn't split at iteration " + i);
                break;
            }
        }
        var leaves = root.Traverse().Where(room => room.isTerminal).ToList();
        foreach (var leaf in leaves)
        {
            leaf.randomlyShrink();
        }
        // y grows upwards, so the top left is (0, height). On a 30 by 20 floor, a leaf with its
        // top left at (2, 18) is 4 away and one at (20, 6) is 34 away: the first takes the
        // upstairs, the second the downstairs. A single leaf would hold both.
        var topLeft = new Vector2Int(0, height);
        var byNearness = leaves.OrderBy(leaf => Util.manhattanDistance(leaf.getTopLeft - topLeft)).ToList();
        var upstairsRoom = byNearness[0];
        var downstairsRoom = byNearness[^1];
        // The grid is still solid wall here, so no ground around the stairs hardens; carving leaves them standing.
        floor.PlaceUpstairs(new Vector2Int(upstairsRoom.min.x + 1, upstairsRoom.max.y - 1));
        floor.PlaceDownstairs(new Vector2Int(downstairsRoom.max.x - 1, downstairsRoom.min.y + 1));
        floor.root = root;
        floor.rooms = leaves;
        floor.upstairsRoom = upstairsRoom;
        floor.downstairsRoom = downstairsRoom;
        foreach (var leaf in leaves)
        {
            FloorUtils.CarveGround(floor, floor.EnumerateRoom(leaf));
        }
        // Needs the upstairs in place: the straight-passage branch runs ensureConnectedness, which
        // throws without one.
        JoinRooms(floor, root);
        FloorUtils.NaturalizeEdges(floor);
        // The patch is picked only when the chance succeeds, so a miss costs one draw from the
        // stream; a null pick places no chasm.
        if (MyRandom.value < ChasmPatchChance
            && Util.RandomPick(root.Traverse().Where(node => node.depth == 2).ToList()) is { } patch)
        {
            Encounters.ChasmsAwayFromWallsImpl(floor, patch, 1, 2);
        }
        return floor;
    }

    /// <summary>Mostly three-wide corridors between sibling centres; one floor in five gets straight passages instead.</summary>
    private static void JoinRooms(Floor floor, Room root)
    {
        // On this branch BSPSiblingRoomConnections does not run, so it records no connections
        // between rooms.
        if (MyRandom.value < StraightPassagesChance)
        {
            ensureConnectedness(floor);
            return;
        }
        foreach (var (from, to) in BSPSiblingRoomConnections(root))
        {
            FloorUtils.CarveGround(floor, FloorUtils.Line3x3(floor, from, to));
        }
    }

    /// <summary>
    /// For every split, in pre-order, a corridor from the node's centre to each child's; the children record each
    /// other as connected. An upper corridor may start in rock between shrunk rooms: carving opens it.
    /// </summary>
    public static List<(Vector2Int from, Vector2Int to)> BSPSiblingRoomConnections(Room root)
    {
        var corridors = new List<(Vector2Int from, Vector2Int to)>();
        foreach (var node in root.Traverse())
        {
            if (node.split is not { } children)
            {
                continue;
            }
            children.a.connections.Add(children.b);
            children.b.connections.Add(children.a);
            // Both corridors start at the node's centre, which joins the two children there. Each
            // child that is split starts its own pair from its own centre, so the links reach down
            // to the leaves: two splits give four corridors.
            corridors.Add((node.center, children.a.center));
            corridors.Add((node.center, children.b.center));
        }
        return corridors;
    }
}
