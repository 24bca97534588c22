/*
 * Takes the node graph of a real run, changes one thing in it and checks that loading fails with
 * the expected message. The constructor builds a run that holds a timed callback and an item with
 * a class reference, then turns it into nodes; Callback and GrassKind find those two again.
 * Tampered applies the change that a case names, and SaveSurgery.Load reads the result. The last
 * test works on encoded bytes instead, because its damage lies in the length an array claims.
 */
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Nrbf;
using static Cavebloom.Core.Tests.Model.Run.SaveSurgery;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>Files that name what a save may not hold, or hold what does not fit, are refused whole with a clear error.</summary>
public sealed class SaveRefusalTests : IDisposable
{
    private const string CoreModule = "Cavebloom.Core, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string SystemModule = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// xUnit makes a new instance for each case, so a change to the nodes doesn't reach the next
    /// one.
    /// </summary>
    private readonly TestRun run = new("....", "....");
    private readonly NrbfClassObject root;

    public SaveRefusalTests()
    {
        var player = run.AddPlayer(1, 0);
        player.AddTimedEvent(3, player.KillSelf);
        player.inventory.AddItem(new ItemOfGrass(typeof(SoftGrass)), null);
        // Taken last, after the event and the item have been added, so that the nodes contain
        // both.
        root = Nodes(run.model);
    }

    public void Dispose() => run.Dispose();

    private NrbfClassObject Player => Node(root, "player");
    private NrbfClassObject Stats => Node(root, "stats");

    /// <summary>
    /// Goes from the model's timed events into the backing array of their list. Slot 0 is the event
    /// that the constructor added.
    /// </summary>
    private NrbfClassObject Callback()
    {
        var list = Node(Node(root, "timedEvents"), "list");
        var timedEvent = (NrbfClassObject)((NrbfArray)Get(list, "_items")!).Elements.GetValue(0)!;
        return Node(timedEvent, "action");
    }

    private NrbfClassObject GrassKind()
    {
        var items = (NrbfArray)Get(Node(Player, "inventory"), "items")!;
        // Skips the empty slots of the inventory; the first item found is taken to be the
        // ItemOfGrass from the constructor.
        return Node(items.Elements.Cast<NrbfClassObject?>().First(item => item != null)!, "type");
    }

    /// <summary>
    /// The first string selects the change and has to match a label in Tampered letter for letter.
    /// A name without a label would leave the graph intact, and the test would then fail because
    /// nothing is thrown. The second string is a part of the expected message.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "a class the allow-list does not name", "Cavebloom.Evil.Payload, which is not a class a save may hold" },
        { "a system class", "System.IO.FileInfo, which is not a class a save may hold" },
        { "an allowed class in another module", "placed in the module Evil" },
        { "an allowed class where another belongs", "holds a Player where a PlayStats belongs" },
        { "a primitive of the wrong type", "holds a Single where a Int32 belongs" },
        { "an unknown member", "has no saved field evil" },
        { "a missing member", "lacks its field seed" },
        { "a generic argument the allow-list does not name", "System.IO.FileInfo, which is not a class a save may hold" },
        { "a callback into a system class", "System.Environment, which is not a class a save may hold" },
        { "a callback to a method that is none", "no saved routine of that shape" },
        { "a callback to a lambda", "no saved routine of that shape" },
        { "a callback to a method of another shape", "no saved routine of that shape" },
        { "a callback on a target of another class", "a target of the wrong kind" },
        { "a callback that is its own target", "refers back to itself" },
        { "a class reference to a system class", "System.IO.File, which is not a class a save may hold" },
        { "a root that is no run", "holds a PlayStats where a GameModel belongs" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_or_damaged_file_is_refused(string kind, string error)
    {
        var refusal = Assert.Throws<SaveFileException>(() => SaveSurgery.Load(Tampered(kind)));

        Assert.Contains(error, refusal.Message);
    }

    private NrbfObject Tampered(string kind)
    {
        // Cases that break out have changed a node below the root in place; those that return hand
        // back a different root.
        switch (kind)
        {
            case "a class the allow-list does not name":
                Set(root, "stats", Reshaped(Stats, className: "Cavebloom.Evil.Payload"));
                break;
            case "a system class":
                Set(root, "stats", new NrbfClassObject(new NrbfClassLayout("System.IO.FileInfo", null, ["OriginalPath"], [NrbfMemberType.String]), ["/"]));
                break;
            case "an allowed class in another module":
                Set(root, "stats", Reshaped(Stats, library: "Evil, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"));
                break;
            case "an allowed class where another belongs":
                // The class is one a save may hold, so the refusal has to come from the type of
                // the field it is put in.
                Set(root, "stats", Player);
                break;
            case "a primitive of the wrong type":
                // A change consists of a name, a type and a value. Here it replaces an existing
                // member; below, a new name adds one and a null type removes one.
                return Reshaped(root, changes: ("seed", NrbfMemberType.Of(NrbfPrimitiveType.Single), 1.5f));
            case "an unknown member":
                return Reshaped(root, changes: ("evil", NrbfMemberType.String, "payload"));
            case "a missing member":
                return Reshaped(root, changes: ("seed", null, null));
            case "a generic argument the allow-list does not name":
                // The outer class stays an ordinary HashSet, so the type argument has to be
                // checked by itself.
                Set(Player, "timedEvents", Reshaped(Node(Player, "timedEvents"),
                    className: $"System.Collections.Generic.HashSet`1[[System.IO.FileInfo, {SystemModule}]]"));
                break;
            case "a callback into a system class":
                // Class and method are plain strings in a saved callback, so a file can name
                // whatever it likes there.
                Set(Callback(), "class", "System.Environment, " + SystemModule);
                Set(Callback(), "method", "Exit");
                break;
            case "a callback to a method that is none":
                Set(Callback(), "method", "DeleteEverything");
                break;
            case "a callback to a lambda":
                Set(Callback(), "method", "<KillSelf>b__0_0");
                break;
            case "a callback to a method of another shape":
                // Unlike the two names before it, this is a method that exists but doesn't fit the
                // callback's delegate.
                Set(Callback(), "method", "Kill");
                break;
            case "a callback on a target of another class":
                Set(Callback(), "target", Stats);
                break;
            case "a callback that is its own target":
                // A delegate needs its target when it is made, so this loop can't be closed
                // afterwards as one between ordinary objects can.
                Set(Callback(), "target", Callback());
                break;
            case "a class reference to a system class":
                Set(GrassKind(), "name", "System.IO.File, " + SystemModule);
                break;
            case "a root that is no run":
                return Stats;
        }
        return root;
    }

    [Fact]
    public void An_array_that_claims_more_elements_than_the_file_could_hold_is_refused_unmade()
    {
        // BodyModifier serves here as a place for an array of known length; its 1000 nulls are
        // saved as a single run.
        var grass = new SoftGrass(new Vector2Int(2, 1)) { BodyModifier = new object?[1000] };
        run.floor.Put(grass);
        var bytes = SaveFile.Encode(run.model);
        // The array's length and the run of nulls that fills it, both 1000, become 400 million.
        var pattern = new byte[] { 0xE8, 0x03, 0, 0, 14, 0xE8, 0x03, 0, 0 };
        // 1000 is 0x3E8, stored low byte first as E8 03 00 00. The 14 between the two numbers
        // starts the run of nulls.
        var at = bytes.AsSpan().IndexOf(pattern);
        Assert.True(at > 0);
        BitConverter.GetBytes(400_000_000).CopyTo(bytes, at);
        // Four bytes of length and the byte 14 come before the second number, hence at + 5. Both
        // are changed alike so that they still agree with each other.
        BitConverter.GetBytes(400_000_000).CopyTo(bytes, at + 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<SaveFileException>(() => SaveFile.Decode(bytes));

        Assert.Contains("claims 400000000 elements, more than the file could hold", refusal.Message);
        // 400 million references would take 3.2 GB at 8 bytes each, far above a hundred times the
        // file's size, so passing shows that the length was refused before the array was made.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100 * bytes.Length, "the claimed length was allocated");
    }
}
