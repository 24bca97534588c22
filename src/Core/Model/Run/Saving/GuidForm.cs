/*
 * Saves a Guid as a record of eleven numbers and rebuilds it from them. As a Guid is a value type,
 * GraphWriter fills its node at once and GraphReader takes the finished value from Create, with no
 * later Fill. WriteMembers stores by position, so its indexes must follow Layout's order, while
 * Create reads by name.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>An identifier as the standard library's own form has it: one Int32, two Int16 and eight bytes.</summary>
internal sealed class GuidForm : SaveForm
{
    public static readonly GuidForm Instance = new();

    /// <summary>
    /// Must stay above Layout, which spreads this array: static initialisers run in textual order.
    /// </summary>
    private static readonly string[] ByteMembers = ["_d", "_e", "_f", "_g", "_h", "_i", "_j", "_k"];

    private static readonly NrbfClassLayout Layout = new(SaveNames.NameOf(typeof(Guid)), null,
        ["_a", "_b", "_c", .. ByteMembers],
        [
            NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.Of(NrbfPrimitiveType.Int16), NrbfMemberType.Of(NrbfPrimitiveType.Int16),
            .. ByteMembers.Select(_ => NrbfMemberType.Of(NrbfPrimitiveType.Byte)),
        ]);

    private GuidForm()
    {
    }

    public override NrbfClassObject NewNode(object instance) => EmptyNode(Layout, typeof(Guid));

    public override void WriteMembers(object instance, object?[] values, GraphWriter writer)
    {
        Span<byte> bytes = stackalloc byte[16];
        ((Guid)instance).TryWriteBytes(bytes);
        // TryWriteBytes puts the first three parts in little-endian order, so a Guid starting
        // 00112233 gives bytes 33 22 11 00 and reads back as 0x00112233.
        values[0] = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        values[1] = BinaryPrimitives.ReadInt16LittleEndian(bytes[4..]);
        values[2] = BinaryPrimitives.ReadInt16LittleEndian(bytes[6..]);
        for (var i = 0; i < ByteMembers.Length; i++)
        {
            values[3 + i] = bytes[8 + i];
        }
    }

    public override object Create(ClassRecord record, GraphReader reader)
    {
        // Unknown names are refused here, missing ones by Member below.
        reader.ExpectMembers(record, Layout.MemberNames);
        var tail = ByteMembers.Select(name => (byte)reader.Member(record, name, typeof(byte))!).ToArray();
        return new Guid((int)reader.Member(record, "_a", typeof(int))!, (short)reader.Member(record, "_b", typeof(short))!,
            (short)reader.Member(record, "_c", typeof(short))!, tail[0], tail[1], tail[2], tail[3], tail[4], tail[5], tail[6], tail[7]);
    }
}
