using System.Collections.Concurrent;

namespace Cavebloom.Core.Common;

/// <summary>
/// The display names of kinds, each spelled out once: creatures make tasks nearly every turn, and the views ask for
/// the names of what is in sight after every step. Entities, items, statuses and tasks are separate families, so each
/// class is only ever spelled one way.
/// </summary>
internal static class KindNames
{
    private static readonly ConcurrentDictionary<Type, string> ByKind = new();

    public static string Of(Type kind, Func<Type, string> spell) => ByKind.GetOrAdd(kind, spell);
}
