using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>The small operations that floor builders and encounters share: carving, cell lists of a room, edge shaping, the final tidy-up.</summary>
public static class FloorUtils
{
    public static readonly ShapeTransform SMOOTH_ROOM_EDGES = new(new[,] { { 0, 0, 0 }, { 1, 1, 0 }, { 1, 1, 0 } }, 0, 1);
    public static readonly ShapeTransform SMOOTH_WALL_EDGES = new(new[,] { { 1, 1, 1 }, { 0, 0, 1 }, { 0, 0, 1 } }, 1, 1);
    // The single-precision value nearest 1 − 1/√2.
    public static readonly ShapeTransform MAKE_WALL_BUMPS = new(new[,] { { 0, 0, 0 }, { 1, 1, 1 }, { 1, 1, 1 } }, 0, 0.29289323f);

    /// <summary>Opens walls, chasms and empty cells into ground; walkable tiles stay as they are.</summary>
    public static void CarveGround(Floor floor, IEnumerable<Vector2Int>? cells = null)
    {
        foreach (var cell in cells ?? floor.EnumerateFloor())
        {
            var tile = floor.tiles[cell];
            if (tile == null || tile.BasePathfindingWeight() == 0)
            {
                floor.Put(new Ground(cell));
            }
        }
    }

    public static void SurroundWithWalls(Floor floor)
    {
        foreach (var cell in floor.EnumeratePerimeter())
        {
            floor.Put(new Wall(cell));
        }
    }

    /// <summary>The 3 x 3 block of every cell of the line, clipped to the floor; shared cells come again.</summary>
    public static IEnumerable<Vector2Int> Line3x3(Floor floor, Vector2Int start, Vector2Int end)
    {
        foreach (var point in floor.EnumerateLine(start, end))
        {
            foreach (var cell in floor.EnumerateRectangle(point - Vector2Int.one, point + new Vector2Int(2, 2)))
            {
                yield return cell;
            }
        }
    }

    /// <summary>Cells a body could be put on, stairs excluded.</summary>
    public static List<Tile> EmptyTilesInRoom(Floor floor, Room room) =>
        floor.EnumerateRoomTiles(room)
            .Where(tile => tile.CanBeOccupied() && tile is not Upstairs && tile is not Downstairs)
            .ToList();

    /// <summary>Nearest the room's exact centre first; equal distances in room order.</summary>
    public static List<Tile> TilesFromCenter(Floor floor, Room room)
    {
        var center = room.centerFloat;
        return EmptyTilesInRoom(floor, room).OrderBy(tile => DistanceTo(center, tile)).ToList();
    }

    public static List<Tile> TilesAwayFromCenter(Floor floor, Room room)
    {
        var tiles = TilesFromCenter(floor, room);
        tiles.Reverse();
        return tiles;
    }

    /// <summary>Every tile of the room, free or not, farthest from the exact centre first.</summary>
    public static List<Tile> TilesSortedByCorners(Floor floor, Room room)
    {
        var center = room.centerFloat;
        return floor.EnumerateRoomTiles(room).OrderByDescending(tile => DistanceTo(center, tile)).ToList();
    }

    private static float DistanceTo(Vector2 center, Tile tile) => Vector2.Distance(center, new Vector2(tile.pos.x, tile.pos.y));

    /// <summary>
    /// Last step of every builder: walkable stairs landings, nobody crowding the upstairs, and the hard ground
    /// that stairs placement left turned back into plain ground.
    /// </summary>
    public static void TidyUpAroundStairs(Floor floor)
    {
        var upstairs = floor.upstairs;
        if (upstairs != null)
        {
            MakeWalkable(floor, upstairs.landing);
        }
        if (floor.downstairs is { } downstairs)
        {
            MakeWalkable(floor, downstairs.landing);
        }
        if (upstairs != null)
        {
            ClearAround(floor, upstairs.pos);
        }
        foreach (var hardGround in floor.tiles.OfType<HardGround>().ToList())
        {
            floor.Put(new Ground(hardGround.pos));
        }
    }

    private static void MakeWalkable(Floor floor, Vector2Int landing)
    {
        if (floor.tiles[landing] is { } tile && !tile.CanBeOccupied())
        {
            floor.Put(new HardGround(landing));
        }
    }

    /// <summary>Nothing hangs over the upstairs or stands around it when the player arrives.</summary>
    private static void ClearAround(Floor floor, Vector2Int stairs)
    {
        var root = floor.root ?? new Room(floor);
        foreach (var tile in floor.GetAdjacentTiles(stairs))
        {
            if (tile.grass is HangingVines vines)
            {
                floor.Remove(vines);
            }
            if (tile.actor is { } actor
                && Util.RandomPick(floor.EnumerateRoomTiles(root).Where(free => free.CanBeOccupied()).ToList()) is { } destination)
            {
                actor.pos = destination.pos;
            }
        }
    }

    /// <summary>Fills room corners, opens wall corners, then grows bumps on straight walls now and then.</summary>
    public static void NaturalizeEdges(Floor floor)
    {
        SMOOTH_ROOM_EDGES.ApplyWithRotations(floor);
        SMOOTH_WALL_EDGES.ApplyWithRotations(floor);
        MAKE_WALL_BUMPS.ApplyWithRotations(floor);
    }
}
