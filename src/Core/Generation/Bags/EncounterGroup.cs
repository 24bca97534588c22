namespace Cavebloom.Core.Generation.Bags;

/// <summary>
/// The eight bags of one depth band. Mobs, Spice and Grasses are the band's own; the other five are the very
/// bag objects of the run's shared group, so a draw through any band discounts them for all.
/// </summary>
[Serializable]
public class EncounterGroup
{
    public EncounterBag? Mobs;
    public EncounterBag? Spice;
    public EncounterBag? Grasses;
    public EncounterBag? Walls;
    public EncounterBag? Chasms;
    public EncounterBag? Rewards;
    public EncounterBag? Plants;
    public EncounterBag? Rests;

    public static EncounterGroup EarlyGame() => EncounterGroupEarlyGame.EarlyGame();

    public static EncounterGroup EarlyMidMixed() => EncounterGroupEverything.Everything();

    public static EncounterGroup MidGame() => EncounterGroupMidGame.MidGame();

    /// <summary>Points the five shared bags at those of <paramref name="source"/>, without copying.</summary>
    public EncounterGroup AssignShared(EncounterGroupShared source)
    {
        Walls = source.Walls;
        Chasms = source.Chasms;
        Rewards = source.Rewards;
        Plants = source.Plants;
        Rests = source.Rests;
        return this;
    }

    public override string ToString() => string.Join("\r\n",
        "Mobs: " + Mobs, "Spice: " + Spice, "Grasses: " + Grasses, "Walls: " + Walls,
        "Chasms: " + Chasms, "Rewards: " + Rewards, "Plants: " + Plants, "Rests: " + Rests);
}
