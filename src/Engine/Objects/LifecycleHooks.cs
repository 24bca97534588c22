/*
 * Finds by reflection which frame callbacks a behaviour type overrides and caches the answer per
 * type, with pause and focus sharing one flag.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cavebloom.Engine.Objects;

/// <summary>Which frame callbacks a behaviour kind overrides, so the loop calls only those.</summary>
internal readonly record struct LifecycleHooks(bool update, bool lateUpdate, bool applicationState)
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Known = new();

    public static LifecycleHooks Of(Type type) => Known.GetOrAdd(type, t => new LifecycleHooks(
        Overrides(t, "Update", Type.EmptyTypes),
        Overrides(t, "LateUpdate", Type.EmptyTypes),
        Overrides(t, "OnApplicationPause", [typeof(bool)]) || Overrides(t, "OnApplicationFocus", [typeof(bool)])));

    private static bool Overrides(Type type, string method, Type[] parameters)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        // The lookup yields the most derived version, so Behaviour as declaring type means nobody
        // overrode it. An override inherited from a class in between counts.
        return found != null && found.DeclaringType != typeof(Behaviour);
    }
}
