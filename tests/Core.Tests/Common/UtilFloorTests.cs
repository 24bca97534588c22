using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Tests.Fixtures;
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

        Assert.Equal(3, Util.DiamondDistanceToPlayer(creature));
    }
}
