using System.Globalization;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Generation.Bags;

/// <summary>
/// A weighted bag of encounter routines whose draws mostly cut the drawn entry's chance for the rest of the run.
/// Saved as its entry count and (weight, routine name) pairs, never as references to code.
/// </summary>
[Serializable]
public sealed class EncounterBag : WeightedRandomBag<Encounter>
{
    private const string LengthMember = "length";

    public EncounterBag() { }

    /// <summary>The load form: entries whose routine name the game no longer knows are dropped with a warning.</summary>
    public EncounterBag(IReadOnlyDictionary<string, object> members)
    {
        var length = Convert.ToInt32(members[LengthMember], CultureInfo.InvariantCulture);
        for (var i = 0; i < length; i++)
        {
            var weight = Convert.ToSingle(members[WeightMember(i)], CultureInfo.InvariantCulture);
            var name = (string)members[NameMember(i)];
            if (EncounterRegistry.Find(name) is { } routine)
            {
                Add(weight, routine);
            }
            else
            {
                Log.Warning("Couldn't find Encounter " + name + ".");
            }
        }
    }

    /// <summary>A bag of the named routines, in the order given.</summary>
    public static EncounterBag Of(params (string name, float weight)[] entries)
    {
        var bag = new EncounterBag();
        foreach (var (name, weight) in entries)
        {
            bag.Add(weight, EncounterRegistry.Get(name));
        }
        return bag;
    }

    /// <summary>The save form, members in writing order: the length, then each entry's weight and name.</summary>
    public List<KeyValuePair<string, object>> GetObjectData()
    {
        var members = new List<KeyValuePair<string, object>> { new(LengthMember, entries.Count) };
        for (var i = 0; i < entries.Count; i++)
        {
            members.Add(new(WeightMember(i), entries[i].weight));
            members.Add(new(NameMember(i), EncounterRegistry.NameOf(entries[i].item)));
        }
        return members;
    }

    private static string WeightMember(int index) => "item-" + index.ToString(CultureInfo.InvariantCulture) + "-weight";

    private static string NameMember(int index) => "item-" + index.ToString(CultureInfo.InvariantCulture) + "-name";
}
