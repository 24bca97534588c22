/*
 * Walks two object graphs side by side and fails at the first difference, naming the path that led
 * there. SameGraph takes pairs from a stack, compares simple values directly and splits the rest
 * with Parts, which pushes their pieces as new pairs. Pair remembers which object on one side
 * belongs to which on the other, and that both checks sharing and ends the walk on cycles.
 */
using System.Collections;
using System.Reflection;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>
/// Two object graphs are equal in everything saved: the same classes, equal saved fields, and the same sharing (one
/// object on one side is one object on the other, and cycles close the same way).
/// </summary>
internal static class SaveGraphAssert
{
    public static void SameGraph(object expected, object actual)
    {
        // Keyed by reference, so two distinct objects that count as equal by their own Equals are
        // not taken for one.
        var forward = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var backward = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<(object? expected, object? actual, string path)>();
        pending.Push((expected, actual, "run"));
        while (pending.TryPop(out var next))
        {
            var (e, a, path) = next;
            if (e == null || a == null)
            {
                Assert.True(e == null && a == null, $"{path}: {e ?? "null"} against {a ?? "null"}");
                continue;
            }
            var type = e.GetType();
            Assert.True(type == a.GetType(), $"{path}: {type.Name} against {a.GetType().Name}");
            // System structs are compared whole by Equals, while other structs go on to be
            // compared field by field.
            if (type.IsPrimitive || type.IsEnum || e is string || e is Type || (type.IsValueType && type.Namespace!.StartsWith("System")))
            {
                Assert.True(Equals(e, a), $"{path}: {e} against {a}");
                continue;
            }
            // A struct arrives here as a boxed copy with no identity to track, so it skips the
            // pairing.
            if (!type.IsValueType && !Pair(forward, backward, e, a, path))
            {
                continue;
            }
            foreach (var (name, expectedPart, actualPart) in Parts(e, a))
            {
                pending.Push((expectedPart, actualPart, path + name));
            }
        }
    }

    /// <summary>False when the pair was compared already; fails when either side was paired with something else.</summary>
    private static bool Pair(Dictionary<object, object> forward, Dictionary<object, object> backward, object e, object a, string path)
    {
        if (forward.TryGetValue(e, out var paired))
        {
            Assert.True(ReferenceEquals(paired, a), $"{path}: one object before the save is two after it");
            return false;
        }
        // Catches merging, which the forward map can't see: if x was paired with z and y now meets
        // z too, y is new but z is already taken.
        Assert.False(backward.ContainsKey(a), $"{path}: two objects before the save are one after it");
        forward[e] = a;
        backward[a] = e;
        return true;
    }

    private static IEnumerable<(string name, object? expected, object? actual)> Parts(object e, object a)
    {
        // The order of the cases matters: collections are compared by their contents, before the
        // field walk could reach their internal arrays and spare capacity.
        switch (e)
        {
            case Delegate callback:
                Assert.Equal(callback.Method, ((Delegate)a).Method);
                return [(".target", callback.Target, ((Delegate)a).Target)];
            case TimedEventManager events:
                return Sequence(events.ToList(), ((TimedEventManager)a).ToList());
            case IEnumerable items when e is Array or IList or ISet<object> || e.GetType().Name.StartsWith("HashSet"):
                return Sequence(items, (IEnumerable)a);
        }
        // A class with a public GetObjectData that takes no parameters is compared by what that
        // method returns instead of by its fields.
        if (e.GetType().GetMethod("GetObjectData", Type.EmptyTypes) is { } ownForm)
        {
            return Sequence((IEnumerable)ownForm.Invoke(e, null)!, (IEnumerable)ownForm.Invoke(a, null)!);
        }
        return SavedFields(e.GetType()).Select(field => ("." + field.Name, field.GetValue(e), field.GetValue(a)));
    }

    private static IEnumerable<(string, object?, object?)> Sequence(IEnumerable expected, IEnumerable actual)
    {
        var e = expected.Cast<object?>().ToList();
        var a = actual.Cast<object?>().ToList();
        // Zip stops silently at the shorter side, so a lost last element would pass without this
        // check.
        Assert.Equal(e.Count, a.Count);
        return e.Zip(a, (x, y) => ("[]", x, y));
    }

    /// <summary>Every instance field of the class and its bases but those marked not saved.</summary>
    public static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        // Reflection doesn't return a base class's private fields from the derived type, so each
        // level is asked for its own.
        for (var level = type; level != null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute)))
                {
                    yield return field;
                }
            }
        }
    }
}
