/*
 * Copies a hierarchy in two passes. CopyTree builds detached objects with their transforms and
 * newly constructed components, and records each original beside its counterpart in a map.
 * CopyFields then fills each component pair, sending values through Remap, which uses that map to
 * redirect references. The result belongs to no scene and is not live, so it has had no lifecycle
 * callbacks when Copy returns it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// Copies an object with its children and components. Fields are copied; references to objects
/// and components inside the copied hierarchy point at their copies, as do handlers bound to
/// methods of those components. Arrays and lists are copied; other collections are runtime state,
/// so the copy keeps the fresh one its constructor made.
/// </summary>
internal static class ObjectCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    // A copy can start inside another (a constructor that makes an object), so each copy takes its own scratch.
    [ThreadStatic] private static Stack<CopyScratch>? _spareScratch;

    public static GameObject Copy(GameObject original)
    {
        // Created on first use because a thread-static field starts out null on each thread; an
        // initializer would run for one thread only.
        var spare = _spareScratch ??= new Stack<CopyScratch>();
        var scratch = spare.Count > 0 ? spare.Pop() : new CopyScratch();
        try
        {
            var copy = CopyTree(original, scratch.map, scratch.pairs);
            // Waits until the whole tree exists, since a field may refer to a component further
            // down or in a sibling.
            foreach (var (source, target) in scratch.pairs)
            {
                CopyFields(source, target, scratch.map);
            }
            return copy;
        }
        finally
        {
            // Emptied even after a failure: leftover entries would keep old objects alive and
            // redirect references in a later copy.
            scratch.map.Clear();
            scratch.pairs.Clear();
            spare.Push(scratch);
        }
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.name) { tag = source.tag };
        if (!source.activeSelf)
        {
            copy.SetActive(false);
        }
        // Must precede the map entry for the transform, because a later swap would leave the map
        // pointing at a discarded one.
        if (source.transform is UI.RectTransform sourceRect)
        {
            copy.EnsureRectTransform().CopyRectFrom(sourceRect);
        }
        copy.transform.CopyPlacementFrom(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (var component in source.components)
        {
            if (component is Transform || component.destroyed)
            {
                continue;
            }
            // Needs a parameterless constructor on the component type. Attaching directly skips
            // the rectangle check in AddComponent, as the transform is already of the right kind.
            var made = (Component)Activator.CreateInstance(component.GetType())!;
            copy.AttachComponent(made);
            map[component] = made;
            pairs.Add((component, made));
        }
        foreach (var child in source.transform.children)
        {
            if (child.gameObject.destroyed)
            {
                continue;
            }
            var childCopy = CopyTree(child.gameObject, map, pairs);
            copy.transform.AddChildForCopy(childCopy.transform);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in CopiedFields.GetOrAdd(source.GetType(), FieldsToCopy))
        {
            var value = field.GetValue(source);
            if (IsRuntimeCollection(value))
            {
                continue;
            }
            field.SetValue(target, Remap(value, map));
        }
        // Must follow the copying, which would otherwise bring the original's bookkeeping back.
        target.ResetForCopy();
    }

    /// <summary>The fields a kind declares below <see cref="Behaviour"/>, without its read-only values.</summary>
    private static FieldInfo[] FieldsToCopy(Type kind)
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types one by one because reflection does not return a base class's
        // private fields from a derived type. Stopping at Behaviour or Component keeps state such
        // as destroyed out of the copy.
        for (var type = kind; type != typeof(Behaviour) && type != typeof(Component) && type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                // Read-only fields of reference type stay in, so a readonly list is still replaced
                // by its copy.
                if (!(field.IsInitOnly && field.FieldType.IsValueType))
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    }

    /// <summary>
    /// True for a Dictionary (a collection but no IList) and a HashSet (enumerable but no
    /// ICollection); false for null, strings, arrays and lists.
    /// </summary>
    private static bool IsRuntimeCollection(object? value) =>
        value is ICollection and not Array and not IList || value is IEnumerable and not ICollection and not string;

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                // A reference that leads out of the copied tree is not in the map and stays, so
                // original and copy share that object.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate handler:
                return RemapDelegate(handler, map);
            case ICopyWithRemap copyable:
                return CopyWithRemap(copyable, map);
            case Array array:
                // Cloning keeps the element type and length; the loop then redirects each element.
                // Two fields holding the same array end up with separate copies.
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                }
                return arrayCopy;
            case IList list when list.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            default:
                // Other values pass through unchanged, so an instance of a class without a case
                // above is shared with the original.
                return value;
        }
    }

    // Apart from Remap, so that the closure is made only for the values that need it rather than on every field copied.
    private static object CopyWithRemap(ICopyWithRemap copyable, Dictionary<object, object> map) => copyable.CopyWith(v => Remap(v, map));

    internal static Delegate? RemapDelegate(Delegate? handler, Dictionary<object, object> map)
    {
        if (handler == null)
        {
            return null;
        }
        Delegate? result = null;
        // Handles each subscriber separately, as their targets can differ: with one handler on a
        // copied component and one on an outside object, the first is bound to the copy and the
        // second kept. Static handlers have no target and are kept too. Combining in sequence
        // preserves the call order.
        foreach (var single in Delegate.EnumerateInvocationList(handler))
        {
            var target = single.Target;
            var remapped = target != null && map.TryGetValue(target, out var copy)
                ? Delegate.CreateDelegate(single.GetType(), copy, single.Method)
                : single;
            result = Delegate.Combine(result, remapped);
        }
        return result;
    }

    private sealed class CopyScratch
    {
        /// <summary>
        /// Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        /// for another instance.
        /// </summary>
        public readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component source, Component copy)> pairs = new();
    }
}
