/*
 * Builds the mixed band's own three bags, which EncounterGroup offers as EarlyMidMixed. The shared
 * five stay null until AssignShared is called on the result. Each call makes fresh bags, so draws
 * from one group leave another group's own three untouched.
 */
namespace Cavebloom.Core.Generation.Bags;

/// <summary>The band of depths 13 to 24, where early and mid creatures mix.</summary>
public static class EncounterGroupEverything
{
    /// <summary>
    /// The first five Mobs entries are those of the early band and weigh 3.55 of 4.55, so about 78%
    /// of first draws are early creatures and 22% come from the later band's list. In Spice, Empty
    /// holds 5 of 8.3, or about 60%.
    /// </summary>
    public static EncounterGroup Everything() => new()
    {
        Mobs = EncounterBag.Of(
            ("AFewBlobs", 1), ("JackalPile", 1), ("AFewSnails", 0.8f), ("AddBats", 0.4f), ("AddSpiders", 0.35f),
            ("AddScorpions", 0.2f), ("AddParasite", 0.2f), ("AddThistlebog", 0.2f), ("AddGolems", 0.2f),
            ("AddHydra", 0.1f), ("AddGrasper", 0.1f)),
        Grasses = EncounterBag.Of(
            ("AddVibrantIvy", 1), ("AddBladegrass", 0.75f), ("AddSpore", 0.6f), ("AddSoftGrass", 0.5f),
            ("ScatteredBoombugs", 0.5f), ("AddPoisonmoss", 0.4f), ("AddWebs", 0.4f), ("AddViolets", 0.4f),
            ("AddHangingVines", 0.4f), ("AddEveningBells", 0.35f), ("AddGuardleaf", 0.3f), ("AddTunnelroot", 0.2f),
            ("AddBrambles", 0.2f), ("AddAgave", 0.2f), ("AddDeathbloom", 0.2f), ("FillWithFerns", 0.05f)),
        Spice = EncounterBag.Of(
            ("Empty", 5), ("AFewBlobs", 0.5f), ("JackalPile", 0.5f), ("AFewSnails", 0.5f), ("AddSoftGrass", 0.25f),
            ("AddBladegrass", 0.25f), ("AddFruitingBodies", 0.25f), ("ScatteredBoombugs", 0.2f), ("AddDeathbloom", 0.1f),
            ("AddSpiders", 0.1f), ("AddGuardleaf", 0.1f), ("AddSpore", 0.1f), ("AddWater", 0.1f),
            ("AddEveningBells", 0.05f), ("AddPoisonmoss", 0.05f), ("AddTunnelroot", 0.05f), ("AddViolets", 0.05f),
            ("AddBrambles", 0.05f), ("AddNecroroot", 0.02f), ("AddScorpions", 0.02f), ("AddParasite", 0.02f),
            ("AddGolems", 0.02f), ("AddHydra", 0.01f), ("AddGrasper", 0.01f)),
    };
}
