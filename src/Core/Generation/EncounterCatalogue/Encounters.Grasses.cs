/*
 * Grows grass and grass-like features in a room, each public method choosing eligible cells, an
 * amount and a shape. Most patches go through SeededCluster, which picks a seed and a count and
 * lets GrowFrom walk outward over the candidates; fills and bands go through PutOnEach. Both work
 * from a list of cells fixed before the first put, so new grass cannot change which cells qualify.
 * Ivy and redcaps instead walk the floor itself and can leave the room. Draws come from a shared
 * random source, so reordering them changes what a given random sequence generates.
 */
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Content.Grasses.GoldGrass;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Patches of grass grown from a seed cell, bands, paths and fills, and the placed grass features.</summary>
public static partial class Encounters
{
    public static void AddSoftGrass(Floor floor, Room room) => AddSoftGrassImpl(floor, room, 1);

    /// <summary>Despite its name, the same patch as <see cref="AddSoftGrass"/>.</summary>
    public static void AddSoftGrass4x(Floor floor, Room room) => AddSoftGrassImpl(floor, room, 1);

    /// <summary>
    /// The count runs from half the candidates to all of them, the upper bound of Range being
    /// exclusive: 20 candidates give 10 to 20 cells.
    /// </summary>
    public static void AddSoftGrassImpl(Floor floor, Room room, int mult) =>
        SeededCluster(floor, RoomTiles(floor, room, tile => tile is Ground && tile.grass == null),
            candidates => mult * MyRandom.Range(candidates / 2, candidates + 1), cell => new SoftGrass(cell));

    public static void AddBladegrass(Floor floor, Room room) => AddBladegrassImpl(floor, room, 1);

    public static void AddBladegrass4x(Floor floor, Room room) => AddBladegrassImpl(floor, room, 4);

    /// <summary>
    /// With 20 candidates the draw is 5 to 7. At mult 4 that becomes 20, 24 or 28, which is at
    /// least the whole list, so the patch covers all that the walk can reach from its seed.
    /// </summary>
    public static void AddBladegrassImpl(Floor floor, Room room, int mult) =>
        SeededCluster(floor, RoomTiles(floor, room, tile => Bladegrass.CanOccupy(tile) && tile.grass == null),
            candidates => mult * MyRandom.Range((int)MathF.Ceiling(candidates * 0.25f), (int)MathF.Floor(candidates * 0.44f)),
            cell => new Bladegrass(cell));

    public static void AddGuardleaf(Floor floor, Room room) => AddGuardleafImpl(floor, room, 1);

    public static void AddGuardleaf2x(Floor floor, Room room) => AddGuardleafImpl(floor, room, 2);

    public static void AddGuardleaf4x(Floor floor, Room room) => AddGuardleafImpl(floor, room, 4);

    /// <summary>
    /// The size ignores how many candidates there are: 3 to 6 cells, or 12, 16, 20 or 24 at mult 4.
    /// A smaller area just ends the walk early.
    /// </summary>
    public static void AddGuardleafImpl(Floor floor, Room room, int mult) =>
        SeededCluster(floor, RoomTiles(floor, room, tile => Guardleaf.CanOccupy(tile) && tile.grass == null),
            _ => mult * MyRandom.Range(3, 7), cell => new Guardleaf(cell));

    public static void AddAgave(Floor floor, Room room)
    {
        // Only Agave.CanOccupy decides here; unlike the patches above, there is no separate test
        // for bare ground.
        var candidates = RoomTiles(floor, room, Agave.CanOccupy);
        var seed = Util.RandomPick(candidates);
        // Drawn before the seed is checked, so a room without a place still uses this draw. Moving
        // it below the check would shift later random results.
        var count = MyRandom.Range(3, 9);
        if (seed == null)
        {
            Log.Warning("Couldn't find room to place Agave");
            return;
        }
        GrowFrom(floor, seed, candidates, count, cell => new Agave(cell));
    }

    public static void FillWithSoftGrass(Floor floor, Room room) =>
        PutOnEach(floor, RoomTiles(floor, room, tile => tile is Ground && tile.grass == null), cell => new SoftGrass(cell));

    public static void FillWithFerns(Floor floor, Room room) =>
        PutOnEach(floor, RoomTiles(floor, room, tile => Fern.CanOccupy(tile) && tile.grass == null), cell => new Fern(cell));

    /// <summary>A band from the room's centre outward; now and then the whole room.</summary>
    public static void AddViolets(Floor floor, Room room)
    {
        var candidates = FloorUtils.TilesFromCenter(floor, room).Where(tile => Violets.CanOccupy(tile) && tile.grass == null).ToList();
        if (candidates.Count == 0)
        {
            return;
        }
        // For 30 candidates the band is 10 to 19 cells. It is drawn even when the next line
        // replaces it with the whole room, which keeps the number of draws the same either way.
        var band = MyRandom.Range(candidates.Count / 3, candidates.Count * 2 / 3);
        var count = MyRandom.value < 0.2f ? candidates.Count : band;
        PutOnEach(floor, candidates.Take(count).ToList(), cell => new Violets(cell));
    }

    /// <summary>An 8-neighbour cluster that may spill out of the room along the walls.</summary>
    public static void AddVibrantIvy(Floor floor, Room room)
    {
        var seed = Util.RandomPick(RoomTiles(floor, room, VibrantIvy.CanOccupy));
        if (seed == null)
        {
            Log.Warning("Couldn't find a location for Vibrant Ivy!");
            return;
        }
        // Normally 5 to 9 cells; the one-in-five bonus makes it 15 to 19.
        var count = MyRandom.Range(5, 10);
        if (MyRandom.value < 0.2f)
        {
            count += 10;
        }
        // The walk is limited by VibrantIvy.CanOccupy alone and not by the room's cells, and it
        // also steps diagonally, which lets it follow walls round corners.
        foreach (var tile in floor.BreadthFirstSearch(seed.pos, VibrantIvy.CanOccupy, mooreNeighborhood: true).Take(count))
        {
            floor.Put(new VibrantIvy(tile.pos));
        }
    }

    /// <summary>A cluster from near a corner over any ground, covering what grass is there.</summary>
    public static void AddRedcaps(Floor floor, Room room)
    {
        // The nine cells are taken before the ground test, which keeps the seed close to a corner.
        // If none of the nine is ground, nothing grows, even when the rest of the room has ground.
        var seed = Util.RandomPick(FloorUtils.TilesSortedByCorners(floor, room).Take(9).Where(tile => tile is Ground).ToList());
        var count = MyRandom.Range(2, 6);
        if (seed == null)
        {
            Log.Info("No place to spawn Redcaps");
            return;
        }
        foreach (var tile in floor.BreadthFirstSearch(seed.pos, tile => tile is Ground).Take(count))
        {
            floor.Put(new Redcap(tile.pos));
        }
    }

    /// <summary>A path from the room's rim to the free ground farthest from where it starts; the first cell stays bare.</summary>
    public static void AddGoldGrass(Floor floor, Room room)
    {
        bool Open(Tile tile) => tile.CanBeOccupied() && tile is Ground && tile.grass == null;
        // The room shrunk by one; what is in the room but not in this set is its rim.
        var inner = floor.EnumerateRoomTiles(room, -1).ToHashSet();
        var start = Util.RandomPick(floor.EnumerateRoomTiles(room).Where(tile => !inner.Contains(tile) && Open(tile)).ToList());
        if (start == null)
        {
            return;
        }
        Tile? target = null;
        foreach (var tile in floor.EnumerateRoomTiles(room).Where(Open))
        {
            // The strict comparison keeps the first of several equally distant cells. The start is
            // itself open, so it is a candidate too and wins only when no other open cell exists.
            if (target == null || start.DistanceTo(tile) > start.DistanceTo(target))
            {
                target = tile;
            }
        }
        if (target == null)
        {
            return;
        }
        // The path may cross tiles that are not ground; those are skipped, which leaves gaps in
        // the trail.
        foreach (var cell in floor.FindPath(start.pos, target.pos, pretendTargetEmpty: true).Where(cell => floor.tiles[cell] is Ground))
        {
            floor.Put(new GoldGrass(cell));
        }
    }

    /// <summary>
    /// A linked pair: one end in this room, the other among the cells farthest from it anywhere on the floor.
    /// No walker ever stands on a root, so neither end may be the only way into part of the floor.
    /// </summary>
    public static void AddTunnelroot(Floor floor, Room room)
    {
        bool Open(Tile tile) => Tunnelroot.CanOccupy(tile) && tile.grass == null;
        // The first end is tested alone, before a second one is known.
        var first = PickAvoiding(RoomTiles(floor, room, Open), tile => FloorCut.Splits(floor, tile.pos));
        if (first == null)
        {
            return;
        }
        // The search starts at the floor's root room, so it covers the whole floor. Keeping the 40
        // farthest leaves some randomness in the far end while holding the pair well apart on a
        // large floor.
        var farthest = floor.EnumerateRoomTiles(floor.root!)
            .Where(tile => tile != first && Open(tile))
            .OrderByDescending(tile => first.DistanceTo(tile))
            .Take(40)
            .ToList();
        // The first end is passed along because two harmless cells can block together: in a
        // corridor two cells wide, a root on one side leaves the other open, but roots on both
        // close it.
        var second = PickAvoiding(farthest, tile => FloorCut.Splits(floor, tile.pos, first.pos));
        if (second == null)
        {
            return;
        }
        // Nothing is put down until both ends are found, so the early returns leave no root
        // without a partner. The two are linked after both are on the floor.
        var near = new Tunnelroot(first.pos);
        var far = new Tunnelroot(second.pos);
        floor.Put(near);
        floor.Put(far);
        near.PartnerWith(far);
    }

    /// <summary>
    /// Each pass looks for bare cells afresh, so later pairs avoid the roots already grown.
    /// </summary>
    public static void AddTunnelroot4x(Floor floor, Room room) => Twice(Twice(AddTunnelroot))(floor, room);

    /// <summary>Webs gather in the corners, with gaps.</summary>
    public static void AddWebs(Floor floor, Room room)
    {
        var candidates = FloorUtils.TilesSortedByCorners(floor, room).Where(tile => tile is Ground && tile.grass == null).ToList();
        // With 40 candidates this gives 5 to 19 cells, taken from the corners inward. It counts
        // cells tried and not webs: a cell that fails the 87% roll below is not made up for
        // elsewhere.
        var count = MyRandom.Range(candidates.Count / 8, candidates.Count / 2);
        foreach (var tile in candidates.Take(count))
        {
            if (MyRandom.value < 0.87f)
            {
                floor.Put(new Web(tile.pos));
            }
        }
    }

    public static void AddWebs2x(Floor floor, Room room) => Twice(AddWebs)(floor, room);

    /// <summary>Dots on every second cell counting outward from the centre.</summary>
    public static void AddBrambles(Floor floor, Room room)
    {
        var list = FloorUtils.TilesSortedByCorners(floor, room)
            .Where(tile => Brambles.CanOccupy(tile) && tile.grass == null && tile.CanBeOccupied())
            .ToList();
        // This is a budget of cells, not of brambles: each bramble uses up two. With 24 cells the
        // budget is 4 to 11, which gives 2 to 5 brambles.
        var n = MyRandom.Range(list.Count / 6, list.Count / 2);
        while (n > 1 && list.Count > 0)
        {
            // The list runs from the corners inward, so its last entry is the cell farthest from
            // them.
            floor.Put(new Brambles(list[^1].pos));
            // Drops the cell just used and the one before it, which stays bare. The Max and Min
            // keep the range valid when a single cell is left.
            list.RemoveRange(Math.Max(list.Count - 2, 0), Math.Min(2, list.Count));
            n -= 2;
        }
    }

    /// <summary>A stump ringed by bells that face away from it.</summary>
    public static void AddEveningBells(Floor floor, Room room)
    {
        // Cells where a mushroom could grow are ruled out, which keeps the stump off the wall-side
        // ground and leaves it sides for the bells.
        var spot = Util.RandomPick(FloorUtils.EmptyTilesInRoom(floor, room).Where(tile => !Mushroom.CanOccupy(tile)).ToList());
        if (spot == null)
        {
            return;
        }
        floor.Put(new Stump(spot.pos));
        foreach (var side in floor.GetCardinalNeighbors(spot.pos).Where(EveningBells.CanOccupy).ToList())
        {
            floor.Put(new EveningBells(side.pos, AngleFromDown(side.pos - spot.pos)));
        }
    }

    /// <summary>The signed angle in degrees from (0, −1) to the offset: up 180, right 90, down 0, left −90.</summary>
    private static float AngleFromDown(Vector2Int offset)
    {
        // Passing x first and the negated y second moves the zero from the right to straight down:
        // (1, 0) becomes Atan2(1, 0), or 90. The offsets are integers, so up gives Atan2(0, −1), a
        // positive 180 and never −180.
        return MathF.Atan2(offset.x, -offset.y) * 180f / MathF.PI;
    }

    /// <summary>Vines on the walls around the room, over ground, never two side by side.</summary>
    public static void AddHangingVines(Floor floor, Room room)
    {
        bool Bare(Vector2Int cell) => floor.grasses[cell] == null;
        // The bounds tests come first so that the lookups below, left and right of the cell stay
        // on the grid. Bare sides are needed because vines from an earlier pass or another room
        // may already hang there.
        var candidates = floor.EnumerateRoomTiles(room, 1)
            .Where(tile => tile is Wall && tile.pos.y > 0 && tile.pos.x > 0 && tile.pos.x < floor.width - 1
                && floor.tiles[tile.pos + Vector2Int.down] is Ground
                && Bare(tile.pos) && Bare(tile.pos + Vector2Int.left) && Bare(tile.pos + Vector2Int.right))
            .Select(tile => tile.pos)
            .ToList();
        var n = MyRandom.Range(3, 8);
        for (var placed = 0; placed < n && candidates.Count > 0; placed++)
        {
            var cell = Util.RandomPick(candidates);
            floor.Put(new HangingVines(cell));
            // The list was filtered before any vine was hung, so the neighbours have to be struck
            // off by hand. A vine at x = 5 removes 4, 5 and 6, and the next may hang at 7.
            // Removing a cell that is not listed does nothing.
            candidates.Remove(cell);
            candidates.Remove(cell + Vector2Int.left);
            candidates.Remove(cell + Vector2Int.right);
        }
    }

    public static void AddHangingVines2x(Floor floor, Room room) => Twice(AddHangingVines)(floor, room);

    /// <summary>A reward: every wall-side ground cell of the room fills with mushrooms.</summary>
    public static void AddMushroom(Floor floor, Room room)
    {
        var cells = RoomTiles(floor, room, Mushroom.CanOccupy);
        if (cells.Count == 0)
        {
            Log.Error("Couldn't find a location for mushrooms!");
            return;
        }
        PutOnEach(floor, cells, cell => new Mushroom(cell));
    }

    public static void ThreeAstoriasInCorner(Floor floor, Room room) => AstoriasInCorner(floor, room, 3);

    public static void OneAstoria(Floor floor, Room room) => AstoriasInCorner(floor, room, 1);

    private static void AstoriasInCorner(Floor floor, Room room, int count)
    {
        // Fewer cells than asked for simply means fewer astorias.
        var corners = FloorUtils.TilesSortedByCorners(floor, room)
            .Where(tile => tile.CanBeOccupied() && tile is Ground && tile.grass == null)
            .Take(count)
            .ToList();
        PutOnEach(floor, corners, cell => new Astoria(cell));
    }

    public static void TwelveRandomAstoria(Floor floor, Room room)
    {
        var free = FloorUtils.EmptyTilesInRoom(floor, room);
        Util.Shuffle(free);
        PutOnEach(floor, free.Take(12).ToList(), cell => new Astoria(cell));
    }

    /// <summary>
    /// The list is complete before the caller places anything, so callers can change the floor
    /// while going through it.
    /// </summary>
    private static List<Tile> RoomTiles(Floor floor, Room room, Func<Tile, bool> test) =>
        floor.EnumerateRoomTiles(room).Where(test).ToList();

    private static void PutOnEach(Floor floor, List<Tile> tiles, Func<Vector2Int, Grass> grow)
    {
        foreach (var tile in tiles)
        {
            floor.Put(grow(tile.pos));
        }
    }

    /// <summary>The common patch: a random seed cell of the candidates, a drawn count, then a walk over the candidates from the seed.</summary>
    private static void SeededCluster(Floor floor, List<Tile> candidates, Func<int, int> drawCount, Func<Vector2Int, Grass> grow)
    {
        if (candidates.Count == 0)
        {
            return;
        }
        // The seed is drawn before the count, and an empty list returns before either draw.
        var seed = Util.RandomPick(candidates)!;
        GrowFrom(floor, seed, candidates, drawCount(candidates.Count), grow);
    }

    /// <summary>Each cell is dressed before the walk takes the next, so the walk's shuffles interleave with the puts.</summary>
    private static void GrowFrom(Floor floor, Tile seed, List<Tile> candidates, int count, Func<Vector2Int, Grass> grow)
    {
        // The walk may enter only these cells, so it cannot jump to candidates cut off from the
        // seed, and the patch can end up smaller than count. The set is fixed beforehand, so grass
        // just grown does not block the walk.
        var allowed = candidates.ToHashSet();
        foreach (var tile in floor.BreadthFirstSearch(seed.pos, allowed.Contains).Take(count))
        {
            floor.Put(grow(tile.pos));
        }
    }
}
