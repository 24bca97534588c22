using System.Collections;
using System.Globalization;

namespace Cavebloom.Core.Model.Random;

/// <summary>
/// A weighted choice from a list, drawn from <see cref="MyRandom"/>. Weights are not
/// normalised and may be 0; entries keep the order they were added in, which decides draws.
/// </summary>
[Serializable]
public class WeightedRandomBag<T> : IEnumerable<(float weight, T item)>
{
    [Serializable]
    public sealed class Entry
    {
        public float weight;
        public T item;

        public Entry(float weight, T item)
        {
            this.weight = weight;
            this.item = item;
        }
    }

    protected readonly List<Entry> entries = [];

    public void Add(float weight, T item) => entries.Add(new Entry(weight, item));

    public float GetWeight(T item) => EntryOf(item).weight;

    public void SetWeight(T item, float weight) => EntryOf(item).weight = weight;

    public float GetAccumulatedWeight()
    {
        double total = 0;
        foreach (Entry entry in entries)
        {
            total += entry.weight;
        }
        return (float)total;
    }

    /// <summary>The first entry whose running weight reaches a random point of the total; none for an empty bag.</summary>
    public T? GetRandom()
    {
        float target = GetAccumulatedWeight() * MyRandom.value;
        float runningWeight = 0;
        foreach (Entry entry in entries)
        {
            runningWeight += entry.weight;
            if (runningWeight >= target)
            {
                return entry.item;
            }
        }
        // The single-precision running sum can end a hair below the total, so a point at the
        // very top may be missed: it belongs to the last entry that has any weight.
        return entries.LastOrDefault(entry => entry.weight > 0) is { } last ? last.item : default;
    }

    /// <summary>
    /// Draws an item and lowers its weight so that its share of the bag becomes
    /// (1 − <paramref name="reduceChanceBy"/>) times what it was; the other weights stay.
    /// </summary>
    public T GetRandomAndDiscount(float reduceChanceBy = 0.3f)
    {
        T item = GetRandom()!;
        float weight = GetWeight(item);
        float total = GetAccumulatedWeight();
        float newChance = (1 - reduceChanceBy) * (weight / total);
        float newWeight = (total - weight) * newChance / (1 - newChance);
        // A lone entry keeps its weight; a bag with no weight at all (0 / 0) has nothing to cut.
        bool keep = (newWeight == 0 && entries.Count == 1) || float.IsNaN(newWeight);
        SetWeight(item, keep ? weight : newWeight);
        return item;
    }

    /// <summary>Draws until the item is none of <paramref name="excluded"/>.</summary>
    public T? GetRandomWithout(params T[] excluded)
    {
        if (!entries.Any(entry => entry.weight > 0 && !excluded.Contains(entry.item)))
        {
            throw new InvalidOperationException("Every item with a chance to be drawn is excluded.");
        }
        while (true)
        {
            T? item = GetRandom();
            if (!excluded.Contains(item!))
            {
                return item;
            }
        }
    }

    public WeightedRandomBag<T> Clone()
    {
        var clone = new WeightedRandomBag<T>();
        foreach (Entry entry in entries)
        {
            clone.Add(entry.weight, entry.item);
        }
        return clone;
    }

    public IEnumerator<(float weight, T item)> GetEnumerator()
    {
        foreach (Entry entry in entries)
        {
            yield return (entry.weight, entry.item);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() =>
        "[WeightedRandomBag " + string.Join(", ", entries.Select(DescribeEntry)) + "]";

    private static string DescribeEntry(Entry entry)
    {
        string? name = entry.item is Delegate callback ? callback.Method.Name : entry.item?.ToString();
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1}", name, entry.weight);
    }

    private Entry EntryOf(T item) =>
        entries.Find(entry => EqualityComparer<T>.Default.Equals(entry.item, item))
        ?? throw new ArgumentException($"{item} is not in the bag.", nameof(item));
}
