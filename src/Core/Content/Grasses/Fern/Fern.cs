/*
 * Blocks sight through the IBlocksVision marker while actors can still stand in it, and lets the
 * player clear a patch with one cut.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Fern;

[Serializable]
[ObjectInfo("fern", "", "Blocks vision, but creatures can still walk over it. You can cut it down when standing over it.")]
public sealed class Fern : Grass, IBlocksVision
{
    public Fern(Vector2Int pos) : base(pos) { }

    /// <summary>
    /// An actor on the cell does not prevent growth, but any other body does.
    /// </summary>
    public static bool CanOccupy(Tile tile) => tile is Ground && (tile.body == null || tile.body is Actor);

    /// <summary>Clears the ferns of the whole 3x3 block, this one included.</summary>
    public void CutSelfAndAdjacent(Player player)
    {
        // Tiles without grass or with another kind drop out at OfType. The list is complete before
        // the first kill changes the tiles.
        var ferns = floor!.GetAdjacentTiles(pos).Select(tile => tile.grass).OfType<Fern>().ToList();
        foreach (var fern in ferns)
        {
            fern.Kill(player);
        }
    }
}
