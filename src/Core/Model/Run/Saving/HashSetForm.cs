using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// A set in the standard library's own form: a version, its comparer, a capacity and its elements (none when empty).
/// Only sets with the default comparer are saved; the capacity is never trusted, the elements are added once the
/// whole graph is read, so no element is hashed half made.
/// </summary>
internal sealed class HashSetForm<T> : SaveForm
{
    private static readonly NrbfClassLayout Layout = new(SaveNames.NameOf(typeof(HashSet<T>)), null,
        ["Version", "Comparer", "Capacity", "Elements"],
        [NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.Object, NrbfMemberType.Of(NrbfPrimitiveType.Int32), SaveNames.MemberTypeOf(typeof(T[]))]);

    private static readonly string[] DefaultComparers =
    [
        "System.Collections.Generic.GenericEqualityComparer`1",
        "System.Collections.Generic.ObjectEqualityComparer`1",
        "System.Collections.Generic.EnumEqualityComparer`1",
    ];

    public override NrbfClassObject NewNode(object instance) => EmptyNode(Layout, typeof(HashSet<T>));

    public override void WriteMembers(object instance, object?[] values, GraphWriter writer)
    {
        var set = (HashSet<T>)instance;
        if (!ReferenceEquals(set.Comparer, EqualityComparer<T>.Default))
        {
            throw new SerializationException($"A set of {typeof(T).Name} with a comparer of its own can't be saved");
        }
        values[0] = 0;
        values[1] = null;
        values[2] = set.Count;
        values[3] = set.Count == 0 ? null : writer.Value(set.ToArray(), typeof(T[]));
    }

    public override object Create(ClassRecord record, GraphReader reader) => new HashSet<T>();

    public override void Fill(object shell, ClassRecord record, GraphReader reader)
    {
        reader.ExpectMembers(record, Layout.MemberNames);
        if (record.HasMember("Comparer") && record.GetRawValue("Comparer") is SerializationRecord comparer && !IsDefaultComparer(comparer))
        {
            throw new SaveFileException($"A set names {comparer.TypeName.FullName} as its comparer");
        }
        var elements = record.HasMember("Elements") ? (T[]?)reader.Member(record, "Elements", typeof(T[])) : null;
        if (elements != null)
        {
            reader.Defer(() => ((HashSet<T>)shell).UnionWith(elements));
        }
    }

    private static bool IsDefaultComparer(SerializationRecord comparer) =>
        comparer.TypeName.IsConstructedGenericType && DefaultComparers.Contains(comparer.TypeName.GetGenericTypeDefinition().FullName);
}
