/*
 * Pins the names, order and shape of the records in an encoded run, reading them raw so that a
 * change of format shows even where the game's own decoder would accept it. Root encodes the run
 * afresh on each call, so a test must finish changing the model first and compare record ids only
 * within one result. Items opens a saved list. Where loading matters too, a test also decodes
 * through SaveFile, or edits the saved nodes with SaveSurgery and loads those.
 */
using System.Formats.Nrbf;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>What the file holds, read back with the standard decoder: the forms that are part of the format.</summary>
public sealed class SaveFormatTests : IDisposable
{
    private readonly TestRun run = new("....", "....");
    private readonly Player player;

    public SaveFormatTests()
    {
        player = run.AddPlayer(1, 0);
    }

    public void Dispose() => run.Dispose();

    private ClassRecord Root() => NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFile.Encode(run.model)));

    /// <summary>
    /// A saved list is a record whose entries sit in its _items array. The array is read whole,
    /// without a count, so it must hold no spare null slots: one would reach the caller as a null
    /// record.
    /// </summary>
    private static IEnumerable<ClassRecord> Items(ClassRecord list) =>
        ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray().Cast<ClassRecord>();

    [Fact]
    public void A_position_is_an_object_of_the_position_class_with_the_Int32_members_x_then_y()
    {
        var position = Root().GetClassRecord("player")!.GetClassRecord("_pos")!;

        Assert.Equal("Cavebloom.Platform.Geometry.Vector2Int", position.TypeName.FullName);
        Assert.Equal("Cavebloom.Platform", position.TypeName.AssemblyName!.Name);
        Assert.Equal(["x", "y"], position.MemberNames);
        // The player was added at (1, 0); unequal coordinates show that x and y are not swapped.
        Assert.Equal((1, 0), (position.GetInt32("x"), position.GetInt32("y")));
    }

    [Fact]
    public void The_timed_events_are_one_list_in_firing_order_whose_callbacks_name_target_class_and_method()
    {
        // Added in the reverse of firing order, so the saved 2 then 5 shows that the list is
        // ordered by time and not by insertion.
        player.AddTimedEvent(5, player.KillSelf);
        player.AddTimedEvent(2, player.Replenish);

        var root = Root();

        var manager = root.GetClassRecord("timedEvents")!;
        Assert.Equal(["list"], manager.MemberNames);
        var events = Items(manager.GetClassRecord("list")!).ToList();
        Assert.Equal([2f, 5f], events.Select(evt => evt.GetSingle("time")));
        var callback = events[1].GetClassRecord("action")!;
        Assert.Equal(["target", "class", "method"], callback.MemberNames);
        Assert.Equal("KillSelf", callback.GetString("method"));
        // The class named is the one that declares the method, Entity, although the target is a
        // Player. The compared text stops after the assembly's simple name, so the rest of the
        // assembly name may change.
        Assert.StartsWith("Cavebloom.Core.Model.Actors.Entity, Cavebloom.Core,", callback.GetString("class"));
        // Equal ids mean that the callback refers to the player's own record and not to a copy,
        // which is why the loaded target below can be the loaded player itself.
        Assert.Equal(root.GetClassRecord("player")!.Id, callback.GetClassRecord("target")!.Id);

        var loaded = SaveFile.Decode(SaveFile.Encode(run.model));
        Assert.Equal(2f, loaded.timedEvents.Next()!.time);
        Assert.Same(loaded.player, loaded.timedEvents.Next()!.action.Target);
    }

    [Fact]
    public void The_stores_placement_callbacks_point_at_their_grid_or_their_floor()
    {
        var floor = Root().GetClassRecord("home")!;

        var tiles = floor.GetClassRecord("tiles")!;
        Assert.Equal("KillOldOnCollision", tiles.GetClassRecord("PlacementBehavior")!.GetString("method"));
        // The tile grid's callback targets the grid itself, whereas the item store's callback
        // further down targets the floor that owns the store.
        Assert.Equal(tiles.Id, tiles.GetClassRecord("PlacementBehavior")!.GetClassRecord("target")!.Id);
        var items = floor.GetClassRecord("items")!.GetClassRecord("PlacementBehavior")!;
        Assert.Equal("ItemPlacementBehavior", items.GetString("method"));
        Assert.Equal(floor.Id, items.GetClassRecord("target")!.Id);
    }

    [Fact]
    public void An_encounter_bag_is_its_length_then_each_entrys_weight_and_routine_name()
    {
        run.model.generator = new FloorGenerator(run.model.floorSeeds);

        var chasms = Root().GetClassRecord("generator")!.GetClassRecord("shared")!.GetClassRecord("Chasms")!;

        // Members are numbered per entry, so two entries give 1 + 2 × 2 = 5 names, in this order.
        Assert.Equal(["length", "item-0-weight", "item-0-name", "item-1-weight", "item-1-name"], chasms.MemberNames);
        Assert.Equal(2, chasms.GetInt32("length"));
        Assert.Equal((19f, "Empty"), (chasms.GetSingle("item-0-weight"), chasms.GetString("item-0-name")));
        Assert.Equal("ChasmBridge", chasms.GetString("item-1-name"));
    }

    [Fact]
    public void An_encounter_the_game_no_longer_knows_is_dropped_from_its_bag_with_a_warning()
    {
        run.model.generator = new FloorGenerator(run.model.floorSeeds);
        var nodes = SaveSurgery.Nodes(run.model);
        // Walks from the generator through its shared bags to Chasms and renames entry 0, formerly
        // Empty. The stored length stays 2, so loading must cope with ending up with fewer entries
        // than the length says.
        SaveSurgery.Set(SaveSurgery.Node(SaveSurgery.Node(SaveSurgery.Node(nodes, "generator"), "shared"), "Chasms"), "item-0-name", "Vanished");

        var loaded = SaveSurgery.Load(nodes);

        Assert.True(run.Logged(LogLevel.Warning, "Couldn't find Encounter Vanished."));
        Assert.Equal(["ChasmBridge"], loaded.generator!.shared.Chasms!.Select(entry => EncounterRegistry.NameOf(entry.item)));
    }

    [Fact]
    public void Fields_marked_not_saved_are_not_in_the_file()
    {
        // Gives the status list its one entry, without which Single below would throw.
        player.statuses.Add(new StrengthStatus(2));
        var root = Root();
        var saved = root.GetClassRecord("player")!;

        // Keep these strings in step with the field names, because a name that matches no field
        // passes as well.
        Assert.Empty(root.MemberNames.Intersect(["OnPlayerChangeFloor", "OnBossSeen", "eventQueue", "OnGameOver"]));
        Assert.Empty(saved.MemberNames.Intersect(["nonserializedModifiers", "OnMaxHPAdded", "OnSetTask", "OnAttackGround", "lastVisibleEnemies", "OnChangeWater"]));
        Assert.Empty(Items(saved.GetClassRecord("statuses")!.GetClassRecord("list")!).Single().MemberNames.Intersect(["OnRemoved"]));
        // These saved members show that the record really is a filled-in player, so the empty
        // intersections above mean something.
        Assert.Contains("guid", saved.MemberNames);
        Assert.Contains("hp", saved.MemberNames);
        Assert.Contains("inventory", saved.MemberNames);
    }
}
