using System.Runtime.CompilerServices;
using Cavebloom.Engine;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// A lookup remembered for the lifetime of each world. Templates and sprites belong to the world that
/// registered them, so a new world (a test, a bench run) starts with an empty cache, and two worlds side by
/// side each keep their own.
/// </summary>
internal sealed class PerWorldCache<TKey, TValue> where TKey : notnull
{
    // Weak, so that a world that is done with is not held by a cache that outlives it.
    private readonly ConditionalWeakTable<World, Dictionary<TKey, TValue>> byWorld = new();
    private World? lastWorld;
    private Dictionary<TKey, TValue> lastEntries = new();

    public bool TryGet(World world, TKey key, out TValue value) => EntriesOf(world).TryGetValue(key, out value!);

    public void Set(World world, TKey key, TValue value) => EntriesOf(world)[key] = value;

    public TValue GetOrAdd(World world, TKey key, Func<TKey, TValue> make) => GetOrAdd(world, key, make, static (k, m) => m(k));

    /// <summary>As the plain one, with what making needs passed in, so a static lambda serves and no closure is made per lookup.</summary>
    public TValue GetOrAdd<TState>(World world, TKey key, TState state, Func<TKey, TState, TValue> make)
    {
        var entries = EntriesOf(world);
        if (!entries.TryGetValue(key, out var value))
        {
            value = make(key, state);
            entries[key] = value;
        }
        return value;
    }

    /// <summary>The world asked last is asked again nearly always, so it is found without the table.</summary>
    private Dictionary<TKey, TValue> EntriesOf(World world)
    {
        if (!ReferenceEquals(world, lastWorld))
        {
            lastEntries = byWorld.GetOrCreateValue(world);
            lastWorld = world;
        }
        return lastEntries;
    }
}
