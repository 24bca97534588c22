using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>
/// Creatures into a room. Pack sizes grow with depth through the count tables; whether a pack stands around the
/// centre, scattered or clustered is part of each creature's character.
/// </summary>
public static partial class Encounters
{
    private static readonly (int min, int max)[] JackalCounts = [(1, 2), (2, 2), (2, 3), (2, 4)];
    private static readonly (int min, int max)[] BlobCounts = [(1, 1), (1, 2), (1, 3), (2, 3)];
    private static readonly (int min, int max)[] SnailCounts = [(1, 2), (1, 3), (2, 4), (2, 4)];
    private static readonly (int min, int max)[] BatCounts = [(1, 1), (1, 1), (2, 2), (2, 3), (2, 3), (2, 4)];
    private static readonly (int min, int max)[] SpiderCounts = [(1, 1), (1, 1), (2, 2), (2, 2), (3, 3), (3, 3)];

    /// <summary>Holds a pinned boombug in place for good.</summary>
    private const int PinnedStacks = 999;

    public static void JackalPile(Floor floor, Room room)
    {
        var count = RandomRangeBasedOnIndex(floor.depth, JackalCounts);
        PutCreatureOnEach(floor, FloorUtils.TilesFromCenter(floor, room).Take(count), cell => new Jackal(cell));
    }

    public static void AFewBlobs(Floor floor, Room room) => ScatterCreatures(floor, room, BlobCounts, floor.depth, cell => new Blob(cell));

    public static void AFewSnails(Floor floor, Room room) => ScatterCreatures(floor, room, SnailCounts, floor.depth, cell => new Snail(cell));

    public static void AddBats(Floor floor, Room room) => ScatterCreatures(floor, room, BatCounts, floor.depth / 4, cell => new Bat(cell));

    public static void AddSpiders(Floor floor, Room room) => ScatterCreatures(floor, room, SpiderCounts, floor.depth / 4, cell => new Spider(cell));

    /// <summary>Never two pods side by side or corner to corner: a tried cell next to a pod stays empty.</summary>
    public static void AddFruitingBodies(Floor floor, Room room)
    {
        var free = ShuffledFreeCellsForCreatures(floor, room);
        var tries = MyRandom.Range(3, (free.Count + 1) / 4);
        foreach (var tile in free.Take(tries))
        {
            if (floor.GetAdjacentTiles(tile.pos).Any(near => near.body is FruitingBody))
            {
                continue;
            }
            floor.Put(new FruitingBody(tile.pos));
        }
    }

    public static void ScatteredBoombugs(Floor floor, Room room)
    {
        var free = ShuffledFreeCellsForCreatures(floor, room);
        var count = MyRandom.Range(1, 3);
        PutCreatureOnEach(floor, free.Take(count), cell => new Boombug(cell));
    }

    /// <summary>One cluster of boombugs pinned where they stand, spreading from a random free cell.</summary>
    public static void ScatteredBoombugs4x(Floor floor, Room room)
    {
        if (Util.RandomPick(FloorUtils.EmptyTilesInRoom(floor, room)) is not { } start)
        {
            return;
        }
        var count = MyRandom.Range(4, 11);
        PutCreatureOnEach(floor, floor.BreadthFirstSearch(start.pos, tile => tile.CanBeOccupied()).Take(count), cell =>
        {
            var boombug = new Boombug(cell);
            boombug.statuses.Add(new ConstrictedStatus(null, PinnedStacks));
            return boombug;
        });
    }

    /// <summary>The first count of the shuffled free cells each get a creature.</summary>
    private static void ScatterCreatures(Floor floor, Room room, (int min, int max)[] counts, int index, Func<Vector2Int, Actor> creature)
    {
        var free = ShuffledFreeCellsForCreatures(floor, room);
        var count = RandomRangeBasedOnIndex(index, counts);
        PutCreatureOnEach(floor, free.Take(count), creature);
    }

    private static List<Tile> ShuffledFreeCellsForCreatures(Floor floor, Room room)
    {
        var free = FloorUtils.EmptyTilesInRoom(floor, room);
        Util.Shuffle(free);
        return free;
    }

    /// <summary>Lazily, so a search sees the creatures already placed.</summary>
    private static void PutCreatureOnEach(Floor floor, IEnumerable<Tile> tiles, Func<Vector2Int, Actor> creature)
    {
        foreach (var tile in tiles)
        {
            floor.Put(creature(tile.pos));
        }
    }
}
