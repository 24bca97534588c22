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
}
