using Cavebloom.Core.Model.Floors;

using Cavebloom.Core.Model.Floors.Tiles;
namespace Cavebloom.Core.Content.Grasses;

/// <summary>Placement tests that several grass kinds share.</summary>
public static class GrassPlacement
{
    /// <summary>Bare ground beside a wall: where mushrooms and agave grow.</summary>
    public static bool IsWallSideGround(Tile tile) =>
        tile is Ground && tile.grass == null && HasWallBeside(tile);

    public static bool HasWallBeside(Tile tile) =>
        tile.floor!.GetCardinalNeighbors(tile.pos).Any(neighbour => neighbour is Wall);
}
