using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>
/// The catalogue of floor dressings. Every public static method taking (floor, room) is a routine whose name is
/// stored in saved bags; each family of routines lives in a file of its own, and the registry finds them by name.
/// </summary>
public static partial class Encounters
{
    /// <summary>Runs the routine twice in a row; the second run sees what the first placed.</summary>
    public static Encounter Twice(Encounter input) => (floor, room) =>
    {
        input(floor, room);
        input(floor, room);
    };

    /// <summary>A whole number from the row's min to its max inclusive, the index clamped into the table.</summary>
    public static int RandomRangeBasedOnIndex(int index, (int min, int max)[] table)
    {
        var (min, max) = Util.ClampGet(index, table);
        return MyRandom.Range(min, max + 1);
    }

    public static void Empty(Floor floor, Room room) { }

    /// <summary>
    /// One random pick; when it is refused, the next candidates in order after it, wrapping round, so that the draws
    /// stay those of a plain pick. Null when there is no candidate or every one is refused.
    /// </summary>
    private static Tile? PickAvoiding(List<Tile> candidates, Func<Tile, bool> refused)
    {
        if (candidates.Count == 0)
        {
            return null;
        }
        var picked = MyRandom.Range(0, candidates.Count);
        for (var step = 0; step < candidates.Count; step++)
        {
            var tile = candidates[(picked + step) % candidates.Count];
            if (!refused(tile))
            {
                return tile;
            }
        }
        return null;
    }
}
