using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>Generators for a run seed, as a new run makes them, and what the tests ask of every floor they build.</summary>
internal static class GeneratedFloors
{
    public const int Depths = 37;

    public static FloorGenerator For(int runSeed)
    {
        MyRandom.SetSeed(runSeed);
        return new FloorGenerator(Enumerable.Range(0, Depths).Select(_ => MyRandom.Next()).ToList());
    }

    /// <summary>
    /// Cells reachable from a cell over walkable tiles, whatever stands on them, stepping as the player does; the
    /// player clears a fungal wall by walking into it.
    /// </summary>
    public static HashSet<Tile> ReachableFrom(Floor floor, Tile start) =>
        floor.BreadthFirstSearch(start.pos, tile => tile.BasePathfindingWeight() != 0 || tile is FungalWall, randomizeNeighborOrder: false, mooreNeighborhood: true)
            .ToHashSet();
}
