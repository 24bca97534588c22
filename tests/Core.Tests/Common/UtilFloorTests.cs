/*
 * Pins the Util helpers that read a floor: filling a grid around a cell, measuring the distance to
 * the player and finding the tile at a point. Each test draws a small map in a TestRun, whose last
 * row of text is y = 0, and disposes it at the end.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using System.Numerics;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Common;

public class UtilFloorTests
{
    [Fact]
    public void AChunkAtTheCornerUsesTheOutOfBoundsValueOffTheFloor()
    {
        using var run = new TestRun(
            "~~.",
            "~..",
            "...");
        var grid = new int[3, 3];

        // Centred on the top left cell, the grid reaches x = -1 and y = 3, which are off the floor
        // and must hold 9.
        Util.FillChunkCenteredAt(run.floor, 0, 2, grid, cell => run.floor.tiles[cell] is Water ? 1 : 0, 9);

        // grid[i + 1, j + 1] holds the cell (0 + i, 2 + j); the top row of the map is y = 2.
        int[,] expected =
        {
            { 9, 9, 9 },
            { 1, 1, 9 },
            { 0, 1, 9 },
        };
        Assert.Equal(expected, grid);
    }

    [Fact]
    public void DiamondDistanceToThePlayerIsTheLongerAxis()
    {
        using var run = new TestRun(
            "......",
            "......",
            "......");
        run.AddPlayer(1, 1);
        var creature = new TestCreature(new Vector2Int(4, 0));
        run.floor.Put(creature);

        // The offset from (1, 1) to (4, 0) is 3 by 1, so the answer is 3, not the sum 4.
        Assert.Equal(3, Util.DiamondDistanceToPlayer(creature));
    }

    // A 4 x 3 floor: x runs 0..3, y runs 0..2.
    [Theory]
    [InlineData(-5f, 1f, 0, 1)]
    [InlineData(40f, 1.2f, 3, 1)]
    [InlineData(1.6f, -0.7f, 2, 0)]
    [InlineData(0.9f, 1e9f, 1, 2)]
    [InlineData(-3f, -3f, 0, 0)]
    [InlineData(2.2f, 0.8f, 2, 1)]
    public void AVisibleTileAtAPointIsTheNearestCellHeldInsideTheFloor(float x, float y, int cellX, int cellY)
    {
        using var run = new TestRun(
            "....",
            "....",
            "....");
        foreach (var tile in run.floor.tiles)
        {
            tile.visibility = TileVisiblity.Explored;
        }

        Assert.Equal(new Vector2Int(cellX, cellY), Util.GetVisibleTileAt(new Vector2(x, y))!.pos);

        // The same point now gives null, so an unexplored nearest cell is not replaced by an
        // explored neighbour.
        run.floor.tiles[new Vector2Int(cellX, cellY)]!.visibility = TileVisiblity.Unexplored;
        Assert.Null(Util.GetVisibleTileAt(new Vector2(x, y)));
    }
}
