using System.Collections.Concurrent;
using System.Reflection;

namespace Cavebloom.Core.Common;

/// <summary>
/// The display names of kinds, each spelled out once: creatures make tasks nearly every turn, and the views ask for
/// the names of what is in sight after every step. Entities, items, statuses and tasks are separate families, so each
/// class is only ever spelled one way. The methods a task calls back, which name the task, are spelled once each too.
/// </summary>
internal static class KindNames
{
    private static readonly ConcurrentDictionary<Type, string> ByKind = new();
    private static readonly ConcurrentDictionary<MethodInfo, string> ByMethod = new();

    public static string Of(Type kind, Func<Type, string> spell) => ByKind.GetOrAdd(kind, spell);

    public static string Of(MethodInfo method, Func<MethodInfo, string> spell) => ByMethod.GetOrAdd(method, spell);
}
