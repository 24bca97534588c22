using System.Collections.Concurrent;
using System.Reflection;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// The classes' own steps around a save: "HandleBeforeSave" runs before an object is written (the player's task
/// queue is cleared), "HandleDeserialized" once the whole graph is read (what is not saved is rebuilt).
/// </summary>
internal static class SaveHooks
{
    private const string BeforeSaveName = "HandleBeforeSave";
    private const string AfterLoadName = "HandleDeserialized";

    private static readonly ConcurrentDictionary<Type, MethodInfo?> BeforeSaveHooks = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo?> AfterLoadHooks = new();

    public static void BeforeSave(object instance) => Run(BeforeSaveHooks, BeforeSaveName, instance);

    public static void AfterLoad(object instance) => Run(AfterLoadHooks, AfterLoadName, instance);

    private static void Run(ConcurrentDictionary<Type, MethodInfo?> hooks, string name, object instance)
    {
        var hook = hooks.GetOrAdd(instance.GetType(), type => Find(type, name));
        hook?.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>The most derived override; a class inherits its base's hook.</summary>
    private static MethodInfo? Find(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method?.ReturnType == typeof(void) ? method : null;
    }
}
