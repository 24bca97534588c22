using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// What the format cannot promise about a loaded run: each floor is as large as its cell grids, so no damaged size
/// sends a later index out of its grid or has a lazily built index allocate for a floor that is not there.
/// </summary>
internal static class LoadedRunCheck
{
    public static void Check(GameModel model)
    {
        foreach (var floor in new[] { model.home, model.cave, model.player?.floor }.OfType<Floor>().Distinct())
        {
            CheckGrid(floor, floor.tiles.grid, "tiles");
            CheckGrid(floor, floor.grasses.grid, "grasses");
            CheckGrid(floor, floor.items.grid, "items");
            CheckGrid(floor, floor.triggers.grid, "triggers");
        }
    }

    private static void CheckGrid(Floor floor, Array grid, string store)
    {
        if (grid.GetLength(0) != floor.width || grid.GetLength(1) != floor.height)
        {
            throw new SaveFileException(
                $"The floor at depth {floor.depth} is {floor.width} x {floor.height} but its {store} are {grid.GetLength(0)} x {grid.GetLength(1)}");
        }
    }
}
