/*
 * Holds our save format against BinaryFormatter in both directions. Theirs serializes a graph with
 * the old formatter; one test compares its record of a PlayStats with ours through a neutral
 * decoder, and the other gives its bytes to GraphReader. Vector2Int passes through
 * PositionSurrogate, which fixes the names and order of its two members.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Nrbf;

#pragma warning disable SYSLIB0011, SYSLIB0050, SYSLIB0051 // the old formatter, as an oracle only

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>The formatter the format comes from and ours agree: on what a saved class becomes, and our reader reads its files.</summary>
public sealed class SaveOracleTests
{
    /// <summary>
    /// A flat object of a string, a bool, a float and ints, so raw values can be compared without
    /// following references to other records.
    /// </summary>
    private static readonly PlayStats Stats = new()
    {
        killedBy = "Jackal", won = false, timeTaken = 123.5f, waterCollected = 4, floorsCleared = 9, damageDealt = 40,
        damageTaken = 12, enemiesDefeated = 7, plantsPlanted = 2,
    };

    private static byte[] Theirs(object graph)
    {
        var selector = new SurrogateSelector();
        // The surrogate is chosen by exact type and context; All registers it whatever context
        // state the formatter runs in.
        selector.AddSurrogate(typeof(Vector2Int), new StreamingContext(StreamingContextStates.All), new PositionSurrogate());
        var stream = new MemoryStream();
        new BinaryFormatter { SurrogateSelector = selector }.Serialize(stream, graph);
        return stream.ToArray();
    }

    [Fact]
    public void Both_write_the_same_record_for_a_saved_class()
    {
        var theirs = NrbfDecoder.DecodeClassRecord(new MemoryStream(Theirs(Stats)));
        var ours = NrbfDecoder.DecodeClassRecord(new MemoryStream(NrbfWriter.Write(GraphWriter.Write(Stats))));

        Assert.Equal(theirs.TypeName.AssemblyQualifiedName, ours.TypeName.AssemblyQualifiedName);
        Assert.Equal(theirs.MemberNames, ours.MemberNames);
        // Looks up both sides by their names, which works because the line above has shown that
        // ours has the same ones.
        Assert.All(theirs.MemberNames, name => Assert.Equal(theirs.GetRawValue(name), ours.GetRawValue(name)));
    }

    [Fact]
    public void Our_reader_reads_what_the_old_formatter_writes()
    {
        var stats = GraphReader.Read<PlayStats>(Theirs(Stats));
        var seeds = GraphReader.Read<List<int>>(Theirs(new List<int> { 5, 8, 13 }));
        var cells = GraphReader.Read<List<Vector2Int>>(Theirs(new List<Vector2Int> { new(1, 2), new(3, 4) }));
        var set = GraphReader.Read<HashSet<int>>(Theirs(new HashSet<int> { 2, 3 }));

        SaveGraphAssert.SameGraph(Stats, stats);
        Assert.Equal([5, 8, 13], seeds);
        Assert.Equal([new(1, 2), new(3, 4)], cells);
        // Sorted first, since a HashSet promises no order.
        Assert.Equal([2, 3], set.Order());
    }

    /// <summary>The old formatter's way of writing a position as "x" then "y".</summary>
    private sealed class PositionSurrogate : ISerializationSurrogate
    {
        public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
        {
            // The order of the AddValue calls is the order of the members in the file.
            var position = (Vector2Int)obj;
            info.AddValue("x", position.x);
            info.AddValue("y", position.y);
        }

        /// <summary>
        /// Returns a new value, because obj is a boxed struct and filling in an unboxed copy would
        /// change nothing.
        /// </summary>
        public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector) =>
            new Vector2Int(info.GetInt32("x"), info.GetInt32("y"));
    }
}
