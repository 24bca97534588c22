using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Routines that reshape a floor: wall and chasm shapes, and moving the downstairs.</summary>
public static partial class Encounters
{
    private const float SolidWallChance = 0.8f;

    /// <summary>Single wall cells touching no wall; now and then rubble instead, which may touch.</summary>
    public static void WallPillars(Floor floor, Room room)
    {
        var candidates = floor.EnumerateRoomTiles(room).Where(tile => tile is Ground).Select(tile => tile.pos).ToList();
        Util.Shuffle(candidates);
        var count = MyRandom.Range(3, (candidates.Count + 1) / 2);
        var solid = MyRandom.value < SolidWallChance;
        foreach (var cell in candidates.Take(count))
        {
            if (floor.GetAdjacentTiles(cell).Any(tile => tile is Wall))
            {
                continue;
            }
            PutWallOrRubble(floor, cell, solid);
        }
    }

    public static void ChunkInMiddle(Floor floor, Room room)
    {
        var count = MyRandom.Range(1, 6);
        var solid = MyRandom.value < SolidWallChance;
        foreach (var tile in floor.BreadthFirstSearch(room.center).Where(tile => tile is Ground).Take(count))
        {
            PutWallOrRubble(floor, tile.pos, solid);
        }
    }

    private static void PutWallOrRubble(Floor floor, Vector2Int cell, bool solid) =>
        floor.Put(solid ? new Wall(cell) : new Rubble(cell));

    /// <summary>A wall across the floor through its centre, over open cells only, with one gap.</summary>
    public static void LineWithOpening(Floor floor, Room room)
    {
        var start = Util.RandomPick(floor.EnumeratePerimeter());
        var end = new Vector2Int(floor.width - 1 - start.x, floor.height - 1 - start.y);
        var line = floor.EnumerateLine(start, end)
            .Select(cell => floor.tiles[cell]!)
            .Where(tile => tile.CanBeOccupied() && tile is not Upstairs && tile is not Downstairs)
            .Select(tile => tile.pos)
            .ToList();
        if (line.Count == 0)
        {
            return;
        }
        var openingLength = MyRandom.Range(2, line.Count / 2 + 1);
        var openingStart = MyRandom.Range(0, line.Count - openingLength);
        line.RemoveRange(openingStart, openingLength);
        foreach (var cell in line)
        {
            floor.Put(new Wall(cell));
        }
    }

    /// <summary>A wall ring following the floor's edges at a random inset, open for three cells.</summary>
    public static void InsetLayerWithOpening(Floor floor, Room room)
    {
        const int openingLength = 3;
        var inset = MyRandom.Range(3, 6);
        var ring = floor.EnumeratePerimeter(inset).ToList();
        var rotation = MyRandom.Range(0, ring.Count);
        var rotated = ring.Skip(rotation).Concat(ring.Take(rotation)).ToList();
        DrawOpeningLength(ring.Count);
        foreach (var cell in rotated.Skip(openingLength))
        {
            floor.Put(new Wall(cell));
        }
    }

    /// <summary>The opening's length is drawn for the draws it takes; the opening is three cells whatever it comes to.</summary>
    private static void DrawOpeningLength(int ringLength)
    {
        var length = 1;
        while (MyRandom.value < 0.66f)
        {
            length++;
            if (length >= ringLength / 2)
            {
                return;
            }
        }
    }

    public static void ChasmsAwayFromWalls2(Floor floor, Room room) => ChasmsAwayFromWallsImpl(floor, room, 2, 1);

    public static void ChasmsAwayFromWalls1(Floor floor, Room room) => ChasmsAwayFromWallsImpl(floor, room, 1, 2);

    /// <summary>
    /// The ground of the room grown by <paramref name="extrude"/> falls away into chasm, but for a cliff edge of
    /// the cells within <paramref name="cliffEdgeSize"/> king's moves of one of the area's walls.
    /// </summary>
    public static void ChasmsAwayFromWallsImpl(Floor floor, Room room, int cliffEdgeSize, int extrude)
    {
        var area = floor.EnumerateRoomTiles(room, extrude).ToList();
        var nearWall = new bool[floor.width, floor.height];
        var reach = new Vector2Int(cliffEdgeSize, cliffEdgeSize);
        foreach (var wall in area.Where(tile => tile is Wall))
        {
            foreach (var cell in floor.EnumerateRectangle(wall.pos - reach, wall.pos + reach + Vector2Int.one))
            {
                nearWall[cell.x, cell.y] = true;
            }
        }
        foreach (var ground in area.Where(tile => tile is Ground && !nearWall[tile.pos.x, tile.pos.y]))
        {
            floor.Put(new Chasm(ground.pos));
        }
    }

    private static readonly (int thickness, float crossScalar)[] ChasmBridgeShapes = [(1, 1), (1, -1), (3, 0)];

    public static void ChasmBridge(Floor floor, Room room)
    {
        var (thickness, crossScalar) = ChasmBridgeShapes[MyRandom.Range(0, ChasmBridgeShapes.Length)];
        ChasmBridgeImpl(floor, room, thickness, crossScalar);
    }

    /// <summary>
    /// Cuts chasm along the line from the upstairs to the downstairs (the far corners when they are not placed yet):
    /// crossScalar 0 leaves a causeway of the cells within <paramref name="thickness"/> of the line, 1 takes the
    /// side left of it beyond that, −1 the side right of it.
    /// </summary>
    public static void ChasmBridgeImpl(Floor floor, Room room, int thickness, float crossScalar)
    {
        var start = floor.upstairs?.pos ?? new Vector2Int(1, floor.height - 1);
        var end = floor.downstairs?.pos ?? new Vector2Int(floor.width - 1, 1);
        var direction = Vector2.Normalize(new Vector2(end.x - start.x, end.y - start.y));
        foreach (var cell in floor.EnumerateFloor().ToList())
        {
            var offset = new Vector2(cell.x - start.x, cell.y - start.y);
            var distance = (offset - direction * Vector2.Dot(direction, offset)).Length();
            var cross = direction.Y * offset.X - direction.X * offset.Y;
            if (cross * crossScalar <= 0 && distance > thickness)
            {
                floor.Put(new Chasm(cell));
            }
        }
    }

    /// <summary>A third of the floor, flooded from its lower-left corner, turns into chasm.</summary>
    public static void ChasmGrowths(Floor floor, Room room)
    {
        var count = (int)(floor.width * (float)floor.height / 3);
        var cells = floor.BreadthFirstSearch(new Vector2Int(1, 1)).Take(count).Select(tile => tile.pos).ToList();
        foreach (var cell in cells)
        {
            floor.Put(new Chasm(cell));
        }
    }

    /// <summary>Moves the downstairs to the middle of the room's right side, in a clear 5 x 5 patch.</summary>
    public static void AddDownstairsInRoomCenter(Floor floor, Room room)
    {
        var old = floor.downstairs ?? throw new InvalidOperationException("AddDownstairsInRoomCenter needs a downstairs on the floor");
        floor.Put(new Ground(old.pos));
        var row = room.center.y;
        foreach (var cell in floor.EnumerateRectangle(new Vector2Int(room.max.x - 4, row - 2), new Vector2Int(room.max.x + 1, row + 3)))
        {
            if (floor.grasses[cell] is { } grass)
            {
                floor.Remove(grass);
            }
            floor.Put(new HardGround(cell));
        }
        floor.PlaceDownstairs(new Vector2Int(room.max.x - 2, row));
    }
}
