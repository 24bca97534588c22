namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The parts of a floor that walkable tiles join up, eight-way, bodies left out. Bodies only ever close a way, so
/// no path leads from one part to another; a search for one would walk every cell it reaches to find nothing.
/// Cells are the path search's: the floor framed by one blocked cell on every side.
/// </summary>
internal sealed class WalkableRegions
{
    private const int None = 0;

    private readonly int[] regions;
    private readonly int[] block;
    private readonly int[] pending;

    /// <param name="stride">The framed floor's cells in one column.</param>
    public WalkableRegions(int cellCount, int stride)
    {
        regions = new int[cellCount];
        pending = new int[cellCount];
        block = [-stride - 1, -stride, -stride + 1, -1, 0, 1, stride - 1, stride, stride + 1];
    }

    /// <summary>Numbers the parts anew from which cells can be walked on.</summary>
    public void Label(int[] tileFactors, int blocked)
    {
        Array.Clear(regions);
        var next = None;
        for (var id = 0; id < regions.Length; id++)
        {
            if (regions[id] == None && tileFactors[id] != blocked)
            {
                Fill(id, ++next, tileFactors, blocked);
            }
        }
    }

    private void Fill(int first, int region, int[] tileFactors, int blocked)
    {
        regions[first] = region;
        pending[0] = first;
        var count = 1;
        while (count > 0)
        {
            var cell = pending[--count];
            foreach (var offset in block)
            {
                var near = cell + offset;
                if (regions[near] == None && tileFactors[near] != blocked)
                {
                    regions[near] = region;
                    pending[count++] = near;
                }
            }
        }
    }

    /// <summary>
    /// False when no path can lead from the start to the target: the target's part, or with a free target the part
    /// of any cell next to it, is not one that the start's first step can enter.
    /// </summary>
    public bool MayConnect(int start, int target, bool freeTarget)
    {
        if (!freeTarget)
        {
            return regions[target] != None && Touches(start, regions[target]);
        }
        foreach (var offset in block)
        {
            var near = target + offset;
            if (near == start || regions[near] != None && Touches(start, regions[near]))
            {
                return true;
            }
        }
        return false;
    }

    private bool Touches(int cell, int region)
    {
        foreach (var offset in block)
        {
            if (regions[cell + offset] == region)
            {
                return true;
            }
        }
        return false;
    }
}
