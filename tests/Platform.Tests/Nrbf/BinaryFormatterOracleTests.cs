/*
 * Compares NrbfWriter with BinaryFormatter as the reference. Each test builds a graph of real
 * objects and the same graph from NrbfClassObject and NrbfArray nodes. AssertSameRecords
 * serialises both, decodes both with NrbfDecoder and hands the results to RecordTree, which
 * compares content and sharing rather than bytes.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Platform.Tests.Nrbf;

/// <summary>
/// The formatter the format comes from writes a few small graphs; the same graphs built by hand and written by our
/// writer must decode to the same records.
/// </summary>
public sealed class BinaryFormatterOracleTests
{
    /// <summary>
    /// The formatter writes this assembly name into the generic argument of the list's type name,
    /// so it has to match to the letter.
    /// </summary>
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private static readonly string TestLibrary = typeof(Leaf).Assembly.FullName!;

    /// <summary>
    /// Names, types and the values given to LeafNode go by position, so all three must keep the
    /// field order of Leaf.
    /// </summary>
    private static readonly NrbfClassLayout LeafLayout = new(typeof(Leaf).FullName!, TestLibrary,
        ["number", "text", "ratio", "flag", "next"],
        [
            NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.String, NrbfMemberType.Of(NrbfPrimitiveType.Double),
            NrbfMemberType.Of(NrbfPrimitiveType.Boolean), NrbfMemberType.Class(typeof(Leaf).FullName!, TestLibrary),
        ]);

    [Fact]
    public void ACycleOfObjectsWithPrimitivesAndAString()
    {
        var first = new Leaf { number = 7, text = "moss", ratio = 0.5, flag = true };
        first.next = new Leaf { number = -3, text = first.text, next = first };

        var ours = LeafNode(7, "moss", 0.5, true);
        // Slot 4 is "next". It can be filled only now, because the second node needs the first one
        // to point back to.
        ours.Values[4] = LeafNode(-3, "moss", 0, false, ours);

        AssertSameRecords(first, ours);
    }

    [Fact]
    public void ArraysOfEveryKindAndAList()
    {
        var leaf = new Leaf { number = 1, text = "a" };
        var holder = new Holder
        {
            numbers = [3, 1, 4],
            words = ["x", null, "x"],
            things = [5, "five", null, null, leaf],
            leaves = [null, leaf],
            grid = new Leaf?[2, 2],
            list = new List<int>(4) { 10, 20, 30 },
        };
        // The same leaf now sits in three arrays, so the comparison also checks that it stays one
        // object.
        holder.grid[1, 0] = leaf;

        var ourLeaf = LeafNode(1, "a", 0, false);
        var leafType = NrbfMemberType.Class(typeof(Leaf).FullName!, TestLibrary);
        // The list is written as an ordinary class with its private fields, so the layout repeats
        // their names and order.
        var listName = $"System.Collections.Generic.List`1[[System.Int32, {SystemLibrary}]]";
        var listLayout = new NrbfClassLayout(listName, null, ["_items", "_size", "_version"],
            [NrbfMemberType.ArrayOf(NrbfPrimitiveType.Int32), NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.Of(NrbfPrimitiveType.Int32)]);
        var holderLayout = new NrbfClassLayout(typeof(Holder).FullName!, TestLibrary,
            ["numbers", "words", "things", "leaves", "grid", "list"],
            [
                NrbfMemberType.ArrayOf(NrbfPrimitiveType.Int32), NrbfMemberType.StringArray, NrbfMemberType.ObjectArray,
                NrbfMemberType.Class(typeof(Leaf[]).FullName!, TestLibrary), NrbfMemberType.Class(typeof(Leaf[,]).FullName!, TestLibrary),
                NrbfMemberType.Class(listName, null),
            ]);
        var ours = new NrbfClassObject(holderLayout, [
            NrbfArray.OfPrimitives(NrbfPrimitiveType.Int32, new[] { 3, 1, 4 }),
            NrbfArray.OfValues(NrbfMemberType.String, ["x", null, "x"]),
            NrbfArray.OfValues(NrbfMemberType.Object, [5, "five", null, null, ourLeaf]),
            NrbfArray.OfValues(leafType, [null, ourLeaf]),
            NrbfArray.OfValues(leafType, [null, null, ourLeaf, null], 2, 2),
            new NrbfClassObject(listLayout, [NrbfArray.OfPrimitives(NrbfPrimitiveType.Int32, new[] { 10, 20, 30, 0 }), 3, 3]),
        ]);

        AssertSameRecords(holder, ours);
    }

    private static NrbfClassObject LeafNode(int number, string? text, double ratio, bool flag, NrbfObject? next = null) =>
        new(LeafLayout, [number, text, ratio, flag, next]);

    private static void AssertSameRecords(object graph, NrbfObject ours)
    {
        var theirs = new MemoryStream();
#pragma warning disable SYSLIB0011 // the oracle only
        new BinaryFormatter().Serialize(theirs, graph);
#pragma warning restore SYSLIB0011
        // Serialising leaves the stream at its end, and the decoder reads from the current
        // position.
        theirs.Position = 0;
        RecordTree.AssertSame(NrbfDecoder.Decode(theirs), NrbfDecoder.Decode(new MemoryStream(NrbfWriter.Write(ours))));
    }
}

/// <summary>
/// The formatter stores field names, so renaming or reordering fields here means changing
/// LeafLayout too.
/// </summary>
[Serializable]
internal sealed class Leaf
{
    public int number;
    public string? text;
    public double ratio;
    public bool flag;
    public Leaf? next;
}

/// <summary>
/// One field for each kind of array the writer knows, and a list; the holder layout in the test
/// mirrors these fields in order.
/// </summary>
[Serializable]
internal sealed class Holder
{
    public int[] numbers = [];
    public string?[] words = [];
    public object?[] things = [];
    public Leaf?[] leaves = [];
    public Leaf?[,] grid = new Leaf?[0, 0];
    public List<int> list = [];
}
