/*
 * Tests NrbfWriter by writing hand-built graphs and reading them back with the platform's
 * NrbfDecoder. Layouts give a class its name, library, member names and member types;
 * NrbfClassObject and NrbfArray carry the values by position. The tests look at values, at record
 * identity, which shows what was shared or copied, and at the graphs and layouts that must be
 * refused.
 */
using System.Formats.Nrbf;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Platform.Tests.Nrbf;

public sealed class NrbfWriterTests
{
    private const string Library = "Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// "next" accepts only a Node, while "any" is typed as object, so one graph can exercise both
    /// ways of writing a reference.
    /// </summary>
    private static readonly NrbfClassLayout Node = new("Game.Node", Library, ["name", "next", "any"],
        [NrbfMemberType.String, NrbfMemberType.Class("Game.Node", Library), NrbfMemberType.Object]);

    /// <summary>
    /// Its library differs from that of Node, so a stream with both must keep two libraries apart.
    /// </summary>
    private static readonly NrbfClassLayout Cell = new("Game.Cell", "Geometry", ["x", "y"],
        [NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.Of(NrbfPrimitiveType.Int32)]);

    private static NrbfClassObject NewNode(string? name, object? next = null, object? any = null) => new(Node, [name, next, any]);

    /// <summary>
    /// The map holds the decoded records by id, which lets a test count records as well as follow
    /// members from the root.
    /// </summary>
    private static SerializationRecord Decode(NrbfObject root, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records) =>
        NrbfDecoder.Decode(new MemoryStream(NrbfWriter.Write(root)), out records);

    private static ClassRecord DecodeClass(NrbfObject root) => (ClassRecord)Decode(root, out _);

    /// <summary>
    /// Many values sit at a limit or need care with sign, width or encoding, such as int.MinValue,
    /// ulong.MaxValue and the non-ASCII character.
    /// </summary>
    public static TheoryData<NrbfPrimitiveType, object> Primitives => new()
    {
        { NrbfPrimitiveType.Boolean, true },
        { NrbfPrimitiveType.Byte, (byte)200 },
        { NrbfPrimitiveType.Char, 'ü' },
        { NrbfPrimitiveType.Decimal, 12.345m },
        { NrbfPrimitiveType.Double, -0.125 },
        { NrbfPrimitiveType.Int16, (short)-300 },
        { NrbfPrimitiveType.Int32, int.MinValue },
        { NrbfPrimitiveType.Int64, long.MaxValue },
        { NrbfPrimitiveType.SByte, (sbyte)-5 },
        { NrbfPrimitiveType.Single, 2.5f },
        { NrbfPrimitiveType.TimeSpan, TimeSpan.FromMinutes(3) },
        { NrbfPrimitiveType.DateTime, new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc) },
        { NrbfPrimitiveType.UInt16, (ushort)65000 },
        { NrbfPrimitiveType.UInt32, 4_000_000_000u },
        { NrbfPrimitiveType.UInt64, ulong.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void APrimitiveReadsBackAsAMemberAnObjectAndAnArrayElement(NrbfPrimitiveType primitive, object value)
    {
        // Only index 1 is set, so the array also carries the type's default value at index 0.
        var elements = Array.CreateInstance(value.GetType(), 2);
        elements.SetValue(value, 1);
        var layout = new NrbfClassLayout("Game.Box", Library, ["typed", "any", "array"],
            [NrbfMemberType.Of(primitive), NrbfMemberType.Object, NrbfMemberType.ArrayOf(primitive)]);

        var record = DecodeClass(new NrbfClassObject(layout, [value, value, NrbfArray.OfPrimitives(primitive, elements)]));

        Assert.Equal(value, record.GetRawValue("typed"));
        // A member typed as object has no primitive type in the layout, so its value comes back
        // wrapped in a record of its own.
        Assert.Equal(value, ((PrimitiveTypeRecord)record.GetSerializationRecord("any")!).Value);
        var array = record.GetArrayRecord("array")!.GetArray(elements.GetType());
        // Casting to object compares element by element without naming the element type.
        Assert.Equal(elements.Cast<object>(), array.Cast<object>());
    }

    [Fact]
    public void ASharedNodeAndACycleAreOneRecordAndEqualStringsShareOne()
    {
        var first = NewNode("moss");
        var second = NewNode("moss", first, first);
        // Closes the cycle: first leads to second, and second leads back to first through both
        // "next" and "any".
        first.Values[1] = second;

        var root = (ClassRecord)Decode(first, out var records);

        var next = root.GetClassRecord("next")!;
        Assert.Equal(root.Id, next.GetClassRecord("next")!.Id);
        Assert.Equal(root.Id, next.GetClassRecord("any")!.Id);
        Assert.Equal("moss", next.GetString("name"));
        // Both nodes are named "moss", yet the text is stored once and the other use refers to it.
        Assert.Single(records.Values, record => record.RecordType == SerializationRecordType.BinaryObjectString);
        // The second node of a class repeats no names or types but points to the first node's
        // record for them.
        Assert.Equal(SerializationRecordType.ClassWithId, next.RecordType);
    }

    [Fact]
    public void AValueTypeIsWrittenInPlaceEachTime()
    {
        // A value type has no identity, so the same node used twice must give two records with
        // equal content.
        var cell = new NrbfClassObject(Cell, [4, 5], isValueType: true);
        var layout = new NrbfClassLayout("Game.Pair", Library, ["a", "b"],
            [NrbfMemberType.Class("Game.Cell", "Geometry"), NrbfMemberType.Object]);

        var root = DecodeClass(new NrbfClassObject(layout, [cell, cell]));

        var a = root.GetClassRecord("a")!;
        var b = root.GetClassRecord("b")!;
        // One member is typed as the class and the other as object, and neither may turn into a
        // reference to the other.
        Assert.NotEqual(a.Id, b.Id);
        Assert.Equal((4, 5), (a.GetInt32("x"), a.GetInt32("y")));
        Assert.Equal(["x", "y"], a.MemberNames);
        Assert.Equal("Geometry", a.TypeName.AssemblyName!.FullName);
    }

    [Fact]
    public void ArraysOfStringsObjectsAndClassesKeepNullsAndReferences()
    {
        var leaf = NewNode("leaf");
        // Indices 2 to 301 stay null, a run of 300, which is more than a count held in one byte
        // could express.
        var things = new object?[303];
        things[0] = 7;
        things[1] = "seven";
        things[302] = leaf;
        var layout = new NrbfClassLayout("Game.Arrays", Library, ["words", "things", "nodes"],
            [NrbfMemberType.StringArray, NrbfMemberType.ObjectArray, NrbfMemberType.Class("Game.Node[]", Library)]);
        var root = new NrbfClassObject(layout, [
            NrbfArray.OfValues(NrbfMemberType.String, ["a", null, null, "a"]),
            NrbfArray.OfValues(NrbfMemberType.Object, things),
            NrbfArray.OfValues(NrbfMemberType.Class("Game.Node", Library), [null, leaf, leaf]),
        ]);

        var record = DecodeClass(root);

        Assert.Equal(new[] { "a", null, null, "a" }, ((SZArrayRecord<string?>)record.GetArrayRecord("words")!).GetArray());
        var decodedThings = ((SZArrayRecord<SerializationRecord?>)record.GetArrayRecord("things")!).GetArray();
        Assert.Equal(7, ((PrimitiveTypeRecord)decodedThings[0]!).Value);
        Assert.Equal("seven", ((PrimitiveTypeRecord)decodedThings[1]!).Value);
        // The end of the range is exclusive, so this covers exactly the 300 nulls.
        Assert.All(decodedThings[2..302], Assert.Null);
        var nodes = ((SZArrayRecord<SerializationRecord?>)record.GetArrayRecord("nodes")!).GetArray();
        Assert.Null(nodes[0]);
        Assert.Equal(nodes[1]!.Id, nodes[2]!.Id);
        // The leaf is one record even across two arrays with different element types.
        Assert.Equal(decodedThings[302]!.Id, nodes[1]!.Id);
    }

    [Fact]
    public void ARectangularArrayKeepsItsShapeAndRowMajorOrder()
    {
        var cells = new object?[6];
        // Index 5 is the last cell of the 2 by 3 array, so five nulls come before it.
        cells[5] = NewNode("corner");
        var layout = new NrbfClassLayout("Game.Grid", Library, ["nodes", "weights"],
            [NrbfMemberType.Class("Game.Node[,]", Library), NrbfMemberType.Object]);
        var root = new NrbfClassObject(layout, [
            NrbfArray.OfValues(NrbfMemberType.Class("Game.Node", Library), cells, 2, 3),
            NrbfArray.OfPrimitives(NrbfPrimitiveType.Int32, new[] { 1, 2, 3, 4, 5, 6 }, 3, 2),
        ]);

        var record = DecodeClass(root);

        var nodes = record.GetArrayRecord("nodes")!;
        Assert.Equal([2, 3], nodes.Lengths.ToArray());
        var weights = (int[,])((ArrayRecord)record.GetSerializationRecord("weights")!).GetArray(typeof(int[,]));
        // With two columns, [2, 1] is index 2 * 2 + 1 = 5, which holds 6; likewise [1, 1] is index
        // 3 and [1, 0] is index 2.
        Assert.Equal(6, weights[2, 1]);
        Assert.Equal(4, weights[1, 1]);
        Assert.Equal(3, weights[1, 0]);
    }

    [Fact]
    public void WhatTheWriterCannotRepresentIsRefused()
    {
        var cellRoot = new NrbfClassObject(Cell, [1, 2], isValueType: true);
        // The second value is a float in a member declared as Int32; the writer must refuse it
        // rather than convert it.
        var wrongPrimitive = new NrbfClassObject(Cell, [1, 2f]);
        var stringInClassMember = NewNode("a", next: "not a node");
        var valueCycle = new NrbfClassLayout("Game.Loop", Library, ["self"], [NrbfMemberType.Object]);
        var loop = new NrbfClassObject(valueCycle, [null], isValueType: true);
        // Value types are written in place, so one that contains itself could never be finished.
        loop.Values[0] = loop;

        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(cellRoot));
        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(wrongPrimitive));
        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(stringInClassMember));
        // The loop hangs below an ordinary node, because a value type as the root is refused
        // already, as cellRoot shows, and would hide the cycle check.
        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(NewNode("a", any: loop)));
        // The last three cases are refused while the layout or array is being built, before the
        // writer is involved.
        Assert.Throws<ArgumentException>(() => new NrbfClassLayout("Game.Twice", Library, ["a", "a"], [NrbfMemberType.Object, NrbfMemberType.Object]));
        // Five values cannot fill 2 * 3 = 6 cells.
        Assert.Throws<ArgumentException>(() => NrbfArray.OfValues(NrbfMemberType.Object, new object?[5], 2, 3));
        Assert.Throws<ArgumentException>(() => NrbfArray.OfValues(NrbfMemberType.ObjectArray, new object?[1]));
    }
}
