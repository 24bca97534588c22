/*
 * Fills the five bags that AssignShared hands to the bands by reference, and leaves Mobs, Spice
 * and Grasses null. Bands share draws only if they are all given the same instance.
 */
namespace Cavebloom.Core.Generation.Bags;

/// <summary>The five bags every depth band shares: wall and chasm shapes, rewards, mature plants, rests.</summary>
[Serializable]
public sealed class EncounterGroupShared : EncounterGroup
{
    public EncounterGroupShared()
    {
        // Empty starts at 7.5 of 12, so 62.5% of first draws add no wall shape.
        Walls = EncounterBag.Of(
            ("Empty", 7.5f), ("WallPillars", 1), ("ChunkInMiddle", 1), ("LineWithOpening", 1),
            ("InsetLayerWithOpening", 1), ("ChasmsAwayFromWalls2", 0.5f));
        // ChasmBridge starts at 1 in 20.
        Chasms = EncounterBag.Of(("Empty", 19), ("ChasmBridge", 1));
        Rewards = EncounterBag.Of(
            ("AddMushroom", 1), ("AddPumpkin", 1), ("AddThickBranch", 1), ("AddJackalHide", 1),
            ("AddGloopShoes", 1), ("OneButterfly", 1));
        Plants = EncounterBag.Of(
            ("MatureBerryBush", 1), ("MatureThornleaf", 1), ("MatureWildWood", 1), ("MatureWeirdwood", 1),
            ("MatureKingshroom", 1), ("MatureFrizzlefen", 1), ("MatureChangErsWillow", 1), ("MatureStoutShrub", 1),
            ("MatureBroodpuff", 1));
        // Has no entries, but is a real bag and not null.
        Rests = new EncounterBag();
    }
}
