/*
 * Writes a list as an array of its items with their count, and refills an empty list from them.
 * Create gives only the shell; GraphReader queues Fill, so an item may refer back to its list.
 * Items may still be unfilled shells when added, which is harmless because the list only stores
 * them.
 */
using System.Formats.Nrbf;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>A list in the standard library's own form: its items, their count and a change counter that is not kept.</summary>
internal sealed class ListForm<T> : SaveForm
{
    private static readonly NrbfClassLayout Layout = new(SaveNames.NameOf(typeof(List<T>)), null, ["_items", "_size", "_version"],
        [SaveNames.MemberTypeOf(typeof(T[])), NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.Of(NrbfPrimitiveType.Int32)]);

    public override NrbfClassObject NewNode(object instance) => EmptyNode(Layout, typeof(List<T>));

    public override void WriteMembers(object instance, object?[] values, GraphWriter writer)
    {
        var list = (List<T>)instance;
        // ToArray leaves out spare capacity, so the written array is exactly as long as the count.
        values[0] = writer.Value(list.ToArray(), typeof(T[]));
        values[1] = list.Count;
        values[2] = 0;
    }

    public override object Create(ClassRecord record, GraphReader reader) => new List<T>();

    public override void Fill(object shell, ClassRecord record, GraphReader reader)
    {
        reader.ExpectMembers(record, Layout.MemberNames);
        var items = (T[]?)reader.Member(record, "_items", typeof(T[])) ?? [];
        var size = (int)reader.Member(record, "_size", typeof(int))!;
        // The array may be longer than the count: 4 items with size 3 keep the first three, while
        // size 5 is refused. A null array counts as empty, so only size 0 passes.
        if (size < 0 || size > items.Length)
        {
            throw new SaveFileException($"A list claims {size} items but holds {items.Length}");
        }
        ((List<T>)shell).AddRange(new ArraySegment<T>(items, 0, size));
    }
}
