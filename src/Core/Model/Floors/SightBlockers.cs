using System.Runtime.CompilerServices;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// Which cells of a floor block sight, kept between sight tests. Sight asks about the same cells on every step of
/// the player and every look of a creature, while what blocks sight changes only where a tile, a sight-blocking
/// grass or body comes or goes, or such a body moves. The floor reports those cells; each is asked of its tile
/// again at the next test.
/// </summary>
internal sealed class SightBlockers
{
    private readonly Floor floor;
    private readonly int width;
    private readonly int height;
    private readonly List<int> stale = new();
    private readonly bool[] blocks;
    private bool allStale = true;

    public SightBlockers(Floor floor)
    {
        this.floor = floor;
        (width, height) = (floor.width, floor.height);
        blocks = new bool[width * height];
    }

    /// <summary>What blocks sight at the cell may have changed.</summary>
    public void Changed(Vector2Int cell)
    {
        if (allStale || !floor.InBounds(cell))
        {
            return;
        }
        // Past a quarter of the floor, asking every cell again costs no more than the list.
        if (stale.Count >= blocks.Length / 4)
        {
            ChangedEverywhere();
            return;
        }
        stale.Add(cell.x * height + cell.y);
    }

    public void ChangedEverywhere()
    {
        allStale = true;
        stale.Clear();
    }

    /// <summary>Asks the tiles of the cells reported since the last test; call it before a test reads any cell.</summary>
    public void Refresh()
    {
        // A rebuild of the body index may report cells: it is done now rather than at some lookup midway.
        floor.bodies.Reindex();
        if (!allStale && stale.Count == 0)
        {
            return;
        }
        if (allStale)
        {
            for (var index = 0; index < blocks.Length; index++)
            {
                blocks[index] = TileBlocks(index);
            }
            allStale = false;
        }
        foreach (var index in stale)
        {
            blocks[index] = TileBlocks(index);
        }
        stale.Clear();
    }

    /// <summary>Whether the cell blocks sight; a cell outside the floor does not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool At(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height && blocks[x * height + y];

    private bool TileBlocks(int index) => floor.tiles.grid[index / height, index % height] is { } tile && tile.ObstructsVision();
}
