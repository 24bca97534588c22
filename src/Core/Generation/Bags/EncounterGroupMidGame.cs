/*
 * Builds the own three bags of the later band and leaves the shared five null for AssignShared.
 * The early band's creatures are gone from Mobs, though AddSpiders still turns up in Spice.
 */
namespace Cavebloom.Core.Generation.Bags;

/// <summary>The band of depths 25 to 36.</summary>
public static class EncounterGroupMidGame
{
    /// <summary>
    /// Names ending in 2x, 4x or 8x are routines of their own in the registry, not multiplied
    /// weights. Empty weighs 3 of 5.97 in Spice, so about half of first draws add something,
    /// against roughly 40% in the earlier bands.
    /// </summary>
    public static EncounterGroup MidGame() => new()
    {
        Mobs = EncounterBag.Of(
            ("AddHoppers", 1), ("AddScorpions", 1), ("AddWildekins", 1), ("AddIronJelly", 0.6f), ("AddGolems", 0.6f),
            ("AddHydra", 0.6f), ("AddThistlebog", 0.5f), ("AddGrasper", 0.5f), ("AddParasite", 0.25f)),
        Grasses = EncounterBag.Of(
            ("AddCrabs", 0.75f), ("AddViolets", 0.75f), ("AddTunnelroot", 0.75f), ("AddGoldGrass", 0.75f),
            ("AddRedcaps", 0.75f), ("AddVibrantIvy", 0.5f), ("AddHangingVines2x", 0.5f), ("AddDeathbloom", 0.5f),
            ("AddPoisonmoss", 0.5f), ("AddSpore", 0.5f), ("AddEveningBells", 0.3f), ("ScatteredBoombugs4x", 0.2f),
            ("AddGuardleaf4x", 0.2f), ("AddBrambles", 0.2f), ("AddNecroroot", 0.05f), ("FillWithFerns", 0.05f)),
        Spice = EncounterBag.Of(
            ("Empty", 3), ("AddEveningBells", 0.25f), ("AddPoisonmoss", 0.25f), ("AddViolets", 0.25f),
            ("AddBrambles", 0.25f), ("AddTunnelroot4x", 0.25f), ("AddFruitingBodies", 0.25f), ("AddHoppers", 0.2f),
            ("AddIronJelly", 0.2f), ("AddSpiders", 0.2f), ("AddGolems", 0.2f), ("AddWater", 0.1f), ("AddHydra", 0.1f),
            ("AddGrasper", 0.1f), ("AddDeathbloom", 0.1f), ("AddSpore", 0.1f), ("FillWithFerns", 0.1f),
            ("AddParasite8x", 0.05f), ("AddNecroroot", 0.02f)),
    };
}
