/*
 * Supplies an encounter group that logs draws in place of filling rooms. All its bags write to one
 * shared list, so tests can read the order of draws across bags as well as the rooms of a single
 * bag.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.Bags;
using Cavebloom.Core.Generation.EncounterCatalogue;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>A depth band whose every bag holds two routines that only note which bag was drawn, for which room.</summary>
internal sealed class RecordingBands
{
    public readonly List<(string bag, Room room)> draws = new();
    public readonly EncounterGroup group;

    public RecordingBands()
    {
        group = new EncounterGroup
        {
            Mobs = Bag("Mobs"), Spice = Bag("Spice"), Grasses = Bag("Grasses"), Walls = Bag("Walls"),
            Chasms = Bag("Chasms"), Rewards = Bag("Rewards"), Plants = Bag("Plants"), Rests = Bag("Rests"),
        };
    }

    /// <summary>
    /// The routine leaves the floor untouched, so whatever a test finds there was put down by the
    /// builder itself.
    /// </summary>
    public Encounter Recorder(string name) => (floor, room) => draws.Add((name, room));

    public IEnumerable<string> bagsDrawn => draws.Select(draw => draw.bag);

    public IEnumerable<Room> RoomsOf(string bag) => draws.Where(draw => draw.bag == bag).Select(draw => draw.room);

    /// <summary>
    /// Both entries start at weight 1 and log the same name, so the log does not depend on which
    /// one is picked.
    /// </summary>
    private EncounterBag Bag(string name)
    {
        var bag = new EncounterBag();
        bag.Add(1, Recorder(name));
        bag.Add(1, Recorder(name));
        return bag;
    }
}
