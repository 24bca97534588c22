using System.Reflection;
using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>
/// Routine names to routines. The names are part of the save format: bags are saved as names. A routine is a
/// public static (floor, room) method of <see cref="Encounters"/>, in any file, and every listed name has one.
/// </summary>
public static class EncounterRegistry
{
    public static readonly IReadOnlyList<string> RoutineNames =
    [
        "Empty",
        // Creatures.
        "JackalPile", "AFewBlobs", "AFewSnails", "AddBats", "AddSpiders", "AddScorpions", "AddGolems", "AddParasite",
        "AddParasite8x", "AddHydra", "AddIronJelly", "AddGrasper", "AddWildekins", "AddHoppers", "AddThistlebog",
        "AddCrabs", "AddFruitingBodies", "ScatteredBoombugs", "ScatteredBoombugs4x", "AddOldDude",
        // Grasses.
        "AddSoftGrass", "AddSoftGrass4x", "FillWithSoftGrass", "AddGoldGrass", "FillWithFerns", "AddBladegrass",
        "AddBladegrass4x", "AddViolets", "AddGuardleaf", "AddGuardleaf2x", "AddGuardleaf4x", "AddPoisonmoss",
        "AddCoralmoss", "AddNecroroot", "AddSpore", "AddVibrantIvy", "AddAgave", "AddRedcaps", "AddTunnelroot",
        "AddTunnelroot4x", "AddWebs", "AddWebs2x", "AddBrambles", "AddEveningBells", "AddHangingVines",
        "AddHangingVines2x", "AddMushroom", "AddDeathbloom", "ThreeAstoriasInCorner", "TwelveRandomAstoria", "OneAstoria",
        // Plants, rewards, water and dressing.
        "MatureBerryBush", "MatureWildWood", "MatureThornleaf", "MatureWeirdwood", "MatureKingshroom",
        "MatureFrizzlefen", "MatureChangErsWillow", "MatureStoutShrub", "MatureBroodpuff", "OneButterfly",
        "AddJackalHide", "AddGloopShoes", "AddPumpkin", "AddThickBranch", "AddWater", "AddOneWater",
        "PlaceFancyGround", "SurroundWithRubble",
        // Terrain and stairs.
        "WallPillars", "ChunkInMiddle", "LineWithOpening", "InsetLayerWithOpening", "ChasmsAwayFromWalls2",
        "ChasmsAwayFromWalls1", "ChasmBridge", "ChasmGrowths", "AddFakeWall", "AddDownstairsInRoomCenter",
        "FungalColonyAnticipation",
    ];

    private static readonly Lazy<Dictionary<string, Encounter>> routines = new(BuildRoutines);

    /// <summary>The routine of a name, or none for a name the game never had.</summary>
    public static Encounter? Find(string name) => routines.Value.GetValueOrDefault(name);

    public static Encounter Get(string name) =>
        Find(name) ?? throw new ArgumentException("No encounter routine is named " + name, nameof(name));

    /// <summary>The persistent name of a registered routine.</summary>
    public static string NameOf(Encounter routine) => routine.Method.Name;

    private static Dictionary<string, Encounter> BuildRoutines()
    {
        var written = typeof(Encounters).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(IsRoutine)
            .ToDictionary(method => method.Name, method => method.CreateDelegate<Encounter>());
        var unlisted = written.Keys.Except(RoutineNames).ToList();
        if (unlisted.Count > 0)
        {
            throw new InvalidOperationException("Encounter routines missing from the name table: " + string.Join(", ", unlisted));
        }
        var unwritten = RoutineNames.Except(written.Keys).ToList();
        if (unwritten.Count > 0)
        {
            throw new InvalidOperationException("Encounter routines named in the table but not written: " + string.Join(", ", unwritten));
        }
        return written;
    }

    private static bool IsRoutine(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return method.ReturnType == typeof(void) && parameters.Length == 2
            && parameters[0].ParameterType == typeof(Floor) && parameters[1].ParameterType == typeof(Room);
    }
}
