/*
 * Builds a new group with the three bags this band owns. The other five stay null until
 * AssignShared fills them in. Each name is looked up as its bag is built, so an unknown one throws
 * here.
 */
namespace Cavebloom.Core.Generation.Bags;

/// <summary>The band of depths 0 to 12.</summary>
public static class EncounterGroupEarlyGame
{
    /// <summary>
    /// Weights count relative to their own bag's total. Mobs add up to 3.75, so AFewBlobs starts at
    /// 1.05 / 3.75, or 28%.
    /// </summary>
    public static EncounterGroup EarlyGame() => new()
    {
        Mobs = EncounterBag.Of(
            ("AFewBlobs", 1.05f), ("JackalPile", 1.05f), ("AFewSnails", 0.9f), ("AddBats", 0.4f), ("AddSpiders", 0.35f)),
        Grasses = EncounterBag.Of(
            ("AddSoftGrass", 1), ("AddGuardleaf", 0.6f), ("AddBladegrass", 0.6f), ("ScatteredBoombugs", 0.5f),
            ("AddEveningBells", 0.5f), ("AddDeathbloom", 0.4f), ("AddWebs", 0.4f), ("AddAgave", 0.4f),
            ("AddHangingVines", 0.35f), ("AddViolets", 0.2f), ("FillWithFerns", 0.2f)),
        Spice = EncounterBag.Of(
            ("Empty", 5), ("AFewBlobs", 0.5f), ("AFewSnails", 0.5f), ("AddFruitingBodies", 0.5f), ("JackalPile", 0.3f),
            ("AddSoftGrass", 0.25f), ("AddBladegrass", 0.25f), ("AddWater", 0.2f), ("ScatteredBoombugs", 0.2f),
            ("AddDeathbloom", 0.1f), ("AddSpiders", 0.1f), ("AddGuardleaf", 0.1f), ("AddSpore", 0.1f),
            ("AddEveningBells", 0.05f), ("AddPoisonmoss", 0.05f), ("FillWithFerns", 0.05f), ("AddNecroroot", 0.01f)),
    };
}
