using System.Globalization;
using System.Runtime.Serialization;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// Turns the object graph under a root into the stream's nodes: each object once, whatever refers to it, so sharing
/// and cycles survive. Members are written breadth-first from a queue, never by recursion, however deep the graph.
/// </summary>
internal sealed class GraphWriter
{
    private readonly Dictionary<object, NrbfObject> nodes = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<Action> unwritten = new();

    private GraphWriter()
    {
    }

    /// <summary>The root's node with the whole graph under it; a class that is not saved fails the whole write.</summary>
    public static NrbfObject Write(object root)
    {
        var writer = new GraphWriter();
        var node = writer.NodeOf(root);
        while (writer.unwritten.TryDequeue(out var step))
        {
            step();
        }
        return node;
    }

    /// <summary>A member's value as the stream holds it: null, a string, a primitive, or a node.</summary>
    public object? Value(object? value, Type declared)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case Array array:
                return ArrayNode(array);
        }
        var type = value.GetType();
        if (SaveNames.PrimitiveOf(type) == null)
        {
            return NodeOf(value);
        }
        if (!type.IsEnum)
        {
            return value;
        }
        if ((Nullable.GetUnderlyingType(declared) ?? declared) != type)
        {
            throw new SerializationException($"An enumeration {type.Name} held as {declared.Name} can't be saved");
        }
        return Convert.ChangeType(value, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture);
    }

    private NrbfObject NodeOf(object instance)
    {
        if (nodes.TryGetValue(instance, out var known))
        {
            return known;
        }
        var type = instance.GetType();
        var form = SaveForms.For(type)
            ?? throw new SerializationException($"{type.FullName} is not a saved class, so a run that holds one can't be saved");
        if (type.IsValueType)
        {
            var value = form.NewNode(instance);
            form.WriteMembers(instance, value.Values, this);
            return value;
        }
        SaveHooks.BeforeSave(instance);
        var node = form.NewNode(instance);
        nodes[instance] = node;
        unwritten.Enqueue(() => form.WriteMembers(instance, node.Values, this));
        return node;
    }

    private NrbfArray ArrayNode(Array array)
    {
        if (nodes.TryGetValue(array, out var known))
        {
            return (NrbfArray)known;
        }
        var element = array.GetType().GetElementType()!;
        if (!SavedTypes.Contains(element) || element.IsEnum || element.IsArray)
        {
            throw new SerializationException($"An array of {element.FullName} can't be saved");
        }
        var lengths = Enumerable.Range(0, array.Rank).Select(array.GetLength).ToArray();
        NrbfArray node;
        if (SaveNames.PrimitiveOf(element) is { } primitive)
        {
            node = NrbfArray.OfPrimitives(primitive, Flattened(array, element), lengths);
        }
        else
        {
            var values = new object?[array.Length];
            node = NrbfArray.OfValues(SaveNames.MemberTypeOf(element), values, lengths);
            unwritten.Enqueue(() =>
            {
                var i = 0;
                foreach (var item in array)
                {
                    values[i++] = Value(item, element);
                }
            });
        }
        nodes[array] = node;
        return node;
    }

    /// <summary>The stream lists a many-dimensional array's elements in row-major order, as enumerating it does.</summary>
    private static Array Flattened(Array array, Type element)
    {
        if (array.Rank == 1)
        {
            return array;
        }
        var flat = Array.CreateInstance(element, array.Length);
        var i = 0;
        foreach (var item in array)
        {
            flat.SetValue(item, i++);
        }
        return flat;
    }
}
