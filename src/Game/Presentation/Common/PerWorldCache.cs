using Cavebloom.Engine;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// A lookup remembered for the lifetime of one world. Templates and sprites belong to the world that
/// registered them, so a new world (a test, a bench run) starts with an empty cache.
/// </summary>
internal sealed class PerWorldCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> entries = new();
    private World? owner;

    public bool TryGet(World world, TKey key, out TValue value)
    {
        Refresh(world);
        return entries.TryGetValue(key, out value!);
    }

    public void Set(World world, TKey key, TValue value)
    {
        Refresh(world);
        entries[key] = value;
    }

    public TValue GetOrAdd(World world, TKey key, Func<TKey, TValue> make) => GetOrAdd(world, key, make, static (k, m) => m(k));

    /// <summary>As the plain one, with what making needs passed in, so a static lambda serves and no closure is made per lookup.</summary>
    public TValue GetOrAdd<TState>(World world, TKey key, TState state, Func<TKey, TState, TValue> make)
    {
        if (!TryGet(world, key, out var value))
        {
            value = make(key, state);
            entries[key] = value;
        }
        return value;
    }

    private void Refresh(World world)
    {
        if (!ReferenceEquals(world, owner))
        {
            entries.Clear();
            owner = world;
        }
    }
}
