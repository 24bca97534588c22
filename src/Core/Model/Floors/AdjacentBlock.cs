using System.Numerics;
using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The 3x3 block around a cell, clamped to the floor, x outer and y inner, the cell itself included. Sight and the
/// creatures ask for blocks on every turn, so the block is walked where it lies instead of being copied to a list.
/// It reads the floor's tiles as it goes: a caller that puts tiles while walking takes <see cref="ToList"/>.
/// </summary>
public readonly struct AdjacentBlock
{
    private readonly StaticEntityGrid<Tile> tiles;
    private readonly CellBox cells;

    internal AdjacentBlock(Floor floor, Vector2Int pos)
    {
        tiles = floor.tiles;
        cells = new CellBox(floor, pos, 1);
    }

    public Enumerator GetEnumerator() => new(this);

    public List<Tile> ToList()
    {
        var all = new List<Tile>(9);
        foreach (var tile in this)
        {
            all.Add(tile);
        }
        return all;
    }

    /// <summary>Fewer than nine at the floor's edge.</summary>
    public int cellCount => cells.count;

    /// <summary>Whether the test accepts every tile; it stops at the first it refuses. The test is compiled in, for the checks of every turn.</summary>
    public bool All<TTest>(TTest test) where TTest : struct, ITileTest
    {
        foreach (var tile in this)
        {
            if (!test.Accepts(tile))
            {
                return false;
            }
        }
        return true;
    }

    public int Count(Func<Tile, bool> predicate)
    {
        var count = 0;
        foreach (var tile in this)
        {
            if (predicate(tile))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// A uniformly picked tile among those the predicate accepts, or null without drawing when there is none:
    /// the same one draw as picking from the list of those tiles.
    /// </summary>
    public Tile? RandomPick(Func<Tile, bool> predicate) => RandomPick(new Predicate(predicate));

    /// <summary>The pick of <see cref="RandomPick(Func{Tile, bool})"/> with a test compiled into it, for the picks of every turn.</summary>
    public Tile? RandomPick<TTest>(TTest test) where TTest : struct, ITileTest
    {
        // Each tile is asked once, and a bit for each place in the block keeps the answer for the pick.
        var accepted = 0u;
        var place = 0;
        foreach (var tile in this)
        {
            if (test.Accepts(tile))
            {
                accepted |= 1u << place;
            }
            place++;
        }
        if (accepted == 0)
        {
            return null;
        }
        var skip = MyRandom.Range(0, BitOperations.PopCount(accepted));
        place = 0;
        foreach (var tile in this)
        {
            if ((accepted & (1u << place++)) != 0 && skip-- == 0)
            {
                return tile;
            }
        }
        throw new InvalidOperationException("The block changed while a tile was picked from it");
    }

    /// <summary>What a pick accepts; a struct, so that each test gets a copy of the pick that calls it directly.</summary>
    public interface ITileTest
    {
        bool Accepts(Tile tile);
    }

    private readonly struct Predicate(Func<Tile, bool> accepts) : ITileTest
    {
        public bool Accepts(Tile tile) => accepts(tile);
    }

    public struct Enumerator
    {
        private readonly StaticEntityGrid<Tile> tiles;
        private CellBox.Enumerator cells;

        internal Enumerator(AdjacentBlock block)
        {
            tiles = block.tiles;
            cells = block.cells.GetEnumerator();
        }

        public readonly Tile Current
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => tiles.grid[cells.Current.x, cells.Current.y]!;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext() => cells.MoveNext();
    }
}
