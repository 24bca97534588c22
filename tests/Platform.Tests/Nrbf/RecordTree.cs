using System.Formats.Nrbf;

namespace Cavebloom.Platform.Tests.Nrbf;

/// <summary>
/// Compares two decoded streams as graphs: the same classes with the same members, the same values, and the same
/// sharing (one record on one side is one record on the other). How a record was encoded does not matter.
/// </summary>
internal static class RecordTree
{
    public static void AssertSame(SerializationRecord expected, SerializationRecord actual)
    {
        var pairs = new Dictionary<SerializationRecordId, SerializationRecordId>();
        var pending = new Stack<(SerializationRecord expected, SerializationRecord actual, string path)>();
        pending.Push((expected, actual, "root"));
        while (pending.TryPop(out var next))
        {
            if (!Pair(pairs, next.expected, next.actual, next.path))
            {
                continue;
            }
            switch (next.expected)
            {
                case ClassRecord expectedClass:
                    var actualClass = Assert.IsAssignableFrom<ClassRecord>(next.actual);
                    Assert.Equal(expectedClass.MemberNames, actualClass.MemberNames);
                    foreach (var member in expectedClass.MemberNames)
                    {
                        CompareValues(expectedClass.GetRawValue(member), actualClass.GetRawValue(member), next.path + "." + member, pending);
                    }
                    break;
                case ArrayRecord expectedArray:
                    var actualArray = Assert.IsAssignableFrom<ArrayRecord>(next.actual);
                    Assert.Equal(expectedArray.Lengths.ToArray(), actualArray.Lengths.ToArray());
                    var expectedElements = Elements(expectedArray);
                    var actualElements = Elements(actualArray);
                    for (var i = 0; i < expectedElements.Length; i++)
                    {
                        CompareValues(expectedElements[i], actualElements[i], $"{next.path}[{i}]", pending);
                    }
                    break;
            }
        }
    }

    /// <summary>False when this pair was compared before; fails when either side was already paired elsewhere.</summary>
    private static bool Pair(Dictionary<SerializationRecordId, SerializationRecordId> pairs, SerializationRecord expected,
        SerializationRecord actual, string path)
    {
        Assert.True(expected.TypeName.FullName == actual.TypeName.FullName,
            $"{path}: {expected.TypeName.FullName} against {actual.TypeName.FullName}");
        Assert.Equal(expected.TypeName.AssemblyName?.FullName, actual.TypeName.AssemblyName?.FullName);
        if (pairs.TryGetValue(expected.Id, out var paired))
        {
            Assert.True(paired.Equals(actual.Id), $"{path}: one object on one side is two on the other");
            return false;
        }
        Assert.False(pairs.ContainsValue(actual.Id), $"{path}: two objects on one side are one on the other");
        pairs[expected.Id] = actual.Id;
        return true;
    }

    private static void CompareValues(object? expected, object? actual, string path,
        Stack<(SerializationRecord, SerializationRecord, string)> pending)
    {
        expected = Unwrap(expected);
        actual = Unwrap(actual);
        if (expected is SerializationRecord expectedRecord)
        {
            pending.Push((expectedRecord, Assert.IsAssignableFrom<SerializationRecord>(actual), path));
            return;
        }
        Assert.True(Equals(expected, actual), $"{path}: {Describe(expected)} against {Describe(actual)}");
    }

    /// <summary>Strings and primitives are compared by value, whichever record carried them.</summary>
    private static object? Unwrap(object? value) => value switch
    {
        PrimitiveTypeRecord primitive => primitive.Value,
        _ => value,
    };

    private static object?[] Elements(ArrayRecord array)
    {
        var elements = array is SZArrayRecord<SerializationRecord> records
            ? records.GetArray()
            : array.GetArray(ArrayType(array), allowNulls: true);
        return elements.Cast<object?>().ToArray();
    }

    /// <summary>The decoder hands out elements only for the array type it names: the test's own or a system one.</summary>
    private static Type ArrayType(ArrayRecord array)
    {
        var name = array.TypeName.FullName;
        return typeof(RecordTree).Assembly.GetType(name) ?? Type.GetType(name)
            ?? throw new InvalidOperationException("No type for " + name);
    }

    private static string Describe(object? value) => value == null ? "null" : $"{value} ({value.GetType().Name})";
}
