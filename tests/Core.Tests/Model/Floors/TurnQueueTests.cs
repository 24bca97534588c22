using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Tests.Model.Floors;

/// <summary>
/// The queue keeps most keys in sorted runs and the rest in a heap; after any mix of changes its first must be the
/// smallest key held, whichever of them holds it.
/// </summary>
public class TurnQueueTests
{
    private const int Slots = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_steps_changes_and_removals_the_first_is_the_smallest_key_held(int seed)
    {
        var random = new System.Random(seed);
        var queue = new TurnQueue();
        queue.Grow(Slots);
        var held = new Dictionary<int, (float time, float priority, long place)>();
        long nextPlace = 0;
        var time = 0f;
        for (var change = 0; change < 20_000; change++)
        {
            var slot = random.Next(Slots);
            switch (random.Next(10))
            {
                case < 6 when queue.TryPeek(out var first, out _):
                    // The first steps and goes behind, mostly one turn on, now and then far ahead or only a little.
                    time = held[first].time;
                    var cost = random.Next(8) switch { 0 => 1000f, 1 => 0.5f, 2 => 2f, _ => 1f };
                    Put(queue, held, first, (time + cost, held[first].priority, held[first].place));
                    break;
                case < 8:
                    Put(queue, held, slot, (time + random.Next(4), random.Next(3) * 25f, held.TryGetValue(slot, out var was) ? was.place : nextPlace++));
                    break;
                default:
                    queue.Remove(slot, wasUnordered: false);
                    held.Remove(slot);
                    break;
            }
            Assert.Equal(held.Count > 0, queue.TryPeek(out var chosen, out _));
            if (held.Count > 0)
            {
                var smallest = held.OrderBy(each => each.Value.time).ThenBy(each => each.Value.priority).ThenByDescending(each => each.Value.place).First();
                Assert.Equal(smallest.Key, chosen);
            }
            if (change % 5000 == 4999)
            {
                queue.Clear();
                held.Clear();
            }
        }
    }

    private static void Put(TurnQueue queue, Dictionary<int, (float time, float priority, long place)> held, int slot, (float time, float priority, long place) key)
    {
        queue.Update(slot, new TurnKey(key.time, key.priority, key.place), wasUnordered: false, isUnordered: false);
        held[slot] = key;
    }
}
