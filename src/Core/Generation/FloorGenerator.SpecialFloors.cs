using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>The floors that are not generic caves: home, the reward and rest floors, the boss floors and the end floor.</summary>
public sealed partial class FloorGenerator
{
    private const int SoilSpacing = 3;
    private const int SoilRowOffset = 2;
    private const float BlobBossArenaRadius = 7;
    private const int GuardleafPatchesOnEndFloor = 12;
    private const int EndFloorDressingTop = 11;
    private const float PlazaRadius = 2.5f;
    // 0.85 π: how fast the end floor's island narrows from row to row.
    private const float IslandNarrowing = 2.670354f;

    private static readonly Vector2Int[] BlobBossPillarOffsets = [new(3, 3), new(3, -3), new(-3, -3), new(-3, 3)];

    /// <summary>Two rows of planting soil, a wild plant, water and astorias; the only way on is the downstairs.</summary>
    public Floor generateFloor0(int depth)
    {
        var floor = OpenFloor(new Floor(depth, 18, 14));
        var room = new Room(floor);
        floor.PlaceDownstairs(new Vector2Int(floor.width - 2, floor.height / 2));
        floor.PutAll(PlantingSoil(floor));
        floor.root = room;
        floor.rooms = [room];
        DrawAndRun(group.Plants, 1, floor, room);
        Encounters.AddWater(floor, room);
        Encounters.ThreeAstoriasInCorner(floor, room);
        FloorUtils.TidyUpAroundStairs(floor);
        return floor;
    }

    /// <summary>Every third column from 3, two cells above and below the middle row, where edge shaping left ground.</summary>
    private static List<Entity> PlantingSoil(Floor floor)
    {
        var soils = new List<Entity>();
        for (var x = SoilSpacing; x < floor.width - SoilSpacing; x += SoilSpacing)
        {
            foreach (var y in (int[])[floor.height / 2 - SoilRowOffset, floor.height / 2 + SoilRowOffset])
            {
                if (floor.tiles[x, y] is Ground)
                {
                    soils.Add(new Soil(new Vector2Int(x, y)));
                }
            }
        }
        return soils;
    }

    /// <summary>One open room with a pool of water, then the recipe's own encounters (its plant first).</summary>
    public Floor generateRewardFloor(int depth, IReadOnlyList<Encounter> extraEncounters) =>
        OpenStairsFloor(depth, 16, 10, extraEncounters);

    /// <summary>As a reward floor, but taller and dressed from the rest bag. No recipe builds it.</summary>
    public Floor generateRestFloor(int depth) => OpenStairsFloor(depth, 16, 12, [DrawRest]);

    /// <summary>The rest bag has no entries, and a draw from an empty bag yields nothing to run.</summary>
    private void DrawRest(Floor floor, Room room)
    {
        if (Require(group.Rests).Any())
        {
            DrawAndRun(group.Rests, 0.5f, floor, room);
        }
    }

    private static Floor OpenStairsFloor(int depth, int width, int height, IReadOnlyList<Encounter> encounters)
    {
        var floor = OpenFloor(new Floor(depth, width, height));
        var room = new Room(floor);
        floor.PlaceUpstairs(new Vector2Int(room.min.x, room.max.y));
        floor.PlaceDownstairs(new Vector2Int(room.max.x, room.min.y));
        Encounters.AddOneWater(floor, room);
        RunAll(encounters, floor, room);
        FloorUtils.TidyUpAroundStairs(floor);
        floor.root = room;
        return floor;
    }

    /// <summary>A round arena with four pillars; the Blobmother waits right of the centre. No bag is drawn.</summary>
    public Floor generateBlobBossFloor(int depth)
    {
        var floor = SolidBossFloor(depth, 15, 15, out var room);
        var center = room.center;
        FloorUtils.CarveGround(floor, floor.EnumerateCircle(center, BlobBossArenaRadius));
        foreach (var offset in BlobBossPillarOffsets)
        {
            floor.Put(new Wall(center + offset));
        }
        PlaceBossFloorStairs(floor, room, new Vector2Int(1, floor.height / 2));
        floor.Put(new Blobmother(center + Vector2Int.right * 3));
        FloorUtils.TidyUpAroundStairs(floor);
        return floor;
    }

    /// <summary>A floor of solid wall whose room is everything inside the border.</summary>
    private static BossFloor SolidBossFloor(int depth, int width, int height, out Room room)
    {
        var floor = new BossFloor(depth, width, height);
        foreach (var cell in floor.EnumerateFloor())
        {
            floor.Put(new Wall(cell));
        }
        room = new Room(floor);
        return floor;
    }

    /// <summary>Both stairs on the middle row, the downstairs next to the right border; the one room holds them both.</summary>
    private static void PlaceBossFloorStairs(Floor floor, Room room, Vector2Int upstairs)
    {
        floor.PlaceUpstairs(upstairs);
        floor.PlaceDownstairs(new Vector2Int(floor.width - 2, floor.height / 2));
        floor.root = room;
        floor.rooms = [];
        floor.upstairsRoom = room;
        floor.downstairsRoom = room;
    }

    /// <summary>
    /// A long island narrowing into a one-cell bridge over the chasm, up to the Tree of Life and the companion.
    /// No bag is drawn, and nothing is tidied: the upstairs has no hard ground to give back.
    /// </summary>
    public Floor generateEndFloor(int depth)
    {
        var floor = new BossFloor(depth, 14, 42);
        FloorUtils.SurroundWithWalls(floor);
        var room = new Room(floor);
        floor.root = room;
        floor.rooms = [room];
        var tree = room.center + Vector2Int.up * 10;
        RaiseIsland(floor, tree.y);
        floor.PlaceUpstairs(new Vector2Int(floor.width / 2 - 1, 1), addHardGround: false);
        DressEndFloorShore(floor, new Room(Vector2Int.one, new Vector2Int(floor.width - 2, EndFloorDressingTop)));
        LayPlaza(floor, tree);
        floor.Put(new TreeOfLife(tree));
        floor.Put(new Ezra(tree + Vector2Int.down * 2));
        return floor;
    }

    /// <summary>
    /// Chasm outside a cosine-shaped outline, and above the tree's row; ground inside it where the wall ring leaves
    /// room. Single precision, as the outline's rounding decides which cells are ground.
    /// </summary>
    private static void RaiseIsland(Floor floor, int topRow)
    {
        var halfHeight = floor.height / 2;
        for (var y = 0; y < floor.height; y++)
        {
            var angle = (float)y / halfHeight * IslandNarrowing;
            var span = 1 + MathF.Max(0, MathF.Cos(angle)) * (floor.width - 2);
            var left = floor.width * 0.5f - span * 0.5f - 1;
            var right = left + span;
            for (var x = 0; x < floor.width; x++)
            {
                var cell = new Vector2Int(x, y);
                if (x < left || x > right || y > topRow)
                {
                    floor.Put(new Chasm(cell));
                }
                else if (floor.tiles[cell] == null)
                {
                    floor.Put(new Ground(cell));
                }
            }
        }
    }

    private static void DressEndFloorShore(Floor floor, Room shore)
    {
        Encounters.AddWater(floor, shore);
        Encounters.TwelveRandomAstoria(floor, shore);
        for (var i = 0; i < GuardleafPatchesOnEndFloor; i++)
        {
            Encounters.AddGuardleafImpl(floor, shore, 1);
        }
        Encounters.FillWithSoftGrass(floor, shore);
    }

    /// <summary>Fancy ground in a disc just in front of the tree, none of it beyond the tree's row.</summary>
    private static void LayPlaza(Floor floor, Vector2Int tree)
    {
        foreach (var cell in floor.EnumerateCircle(tree + Vector2Int.down, PlazaRadius).Where(cell => cell.y <= tree.y))
        {
            if (floor.tiles[cell]!.grass is { } grass)
            {
                floor.Remove(grass);
            }
            floor.Put(new FancyGround(cell));
        }
    }

    /// <summary>Ground everywhere inside a wall ring whose edges are then shaped; its room is everything inside the ring.</summary>
    private static Floor OpenFloor(Floor floor)
    {
        FloorUtils.CarveGround(floor);
        FloorUtils.SurroundWithWalls(floor);
        FloorUtils.NaturalizeEdges(floor);
        return floor;
    }
}
