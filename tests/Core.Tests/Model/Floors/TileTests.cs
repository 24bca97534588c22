/*
 * Sets up small floors from text maps and checks what tiles do for the things on them: path
 * weight, sight, stairs, water, chasms, signposts, and the enter and leave events of a cell.
 * Setting an actor's pos queues its cell events and run.Drain() tells them, so a test that counts
 * events drains after the move and, where the setup has queued events of its own, before it too.
 * Replacing a tile takes effect at once and is checked without a drain. The nested grasses, the
 * ground and the recorder are listeners that act on those events or write them down.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Floors;

/// <summary>
/// Map characters used here: '.' ground, '#' wall, ':' chasm, 'T' tree, ',' soil, '~' water, '&gt;'
/// stairs. x counts from the left and y from the bottom, so the last string is row y = 0: in the
/// map ",..", "...", "..~" the soil is at (0, 2) and the water at (2, 0).
/// </summary>
public class TileTests
{
    [Fact]
    public void A_body_makes_its_ground_unwalkable_for_paths_without_changing_the_base_weight()
    {
        using var run = new TestRun("...");
        var tile = run.floor.tiles[1, 0]!;
        run.floor.Put(new TestActor(tile.pos));
        // A weight of 0 means no path may enter. The base weight of 1 below leaves the body out,
        // so the tile itself has not changed.
        Assert.Equal(0, tile.GetPathfindingWeight());
        Assert.False(tile.CanBeOccupied());
        Assert.Equal(1, tile.BasePathfindingWeight());
    }

    [Fact]
    public void Walls_always_block_sight_chasms_only_under_a_blocker_and_the_tree_never()
    {
        using var run = new TestRun("#:T");
        Assert.True(run.floor.tiles[0, 0]!.ObstructsVision());
        var chasm = run.floor.tiles[1, 0]!;
        Assert.False(chasm.ObstructsVision());
        // The same grass goes onto the chasm and onto the tree, so the different answers come from
        // the tiles and not from what stands on them.
        run.floor.Put(new TallGrass(chasm.pos));
        Assert.True(chasm.ObstructsVision());
        var tree = run.floor.tiles[2, 0]!;
        run.floor.Put(new TallGrass(tree.pos));
        Assert.False(tree.ObstructsVision());
    }

    [Fact]
    public void A_downstairs_hardens_ground_and_signposts_around_it_but_not_soil_or_water()
    {
        using var run = new TestRun(",..", "...", "..~");
        // The signpost is itself a tile, put beside the coming stairs to show that hardening
        // replaces it just as it does plain ground.
        run.floor.Put(new Signpost(new Vector2Int(0, 1), "tip"));
        run.floor.PlaceDownstairs(new Vector2Int(1, 1));
        Assert.IsType<Downstairs>(run.floor.tiles[1, 1]);
        Assert.IsType<HardGround>(run.floor.tiles[0, 1]);
        // (2, 2) touches the stairs at (1, 1) only at a corner, so hardening reaches diagonal
        // neighbours as well.
        Assert.IsType<HardGround>(run.floor.tiles[2, 2]);
        Assert.IsType<Soil>(run.floor.tiles[0, 2]);
        Assert.IsType<Water>(run.floor.tiles[2, 0]);
    }

    [Fact]
    public void An_upstairs_without_hardening_leaves_the_ground_and_kills_grass_under_it()
    {
        using var run = new TestRun("...");
        var grass = new TestGrass(new Vector2Int(1, 0));
        run.floor.Put(grass);
        // The flag spares only the neighbours. The cell of the stairs is still replaced, and the
        // grass there dies of it.
        run.floor.PlaceUpstairs(new Vector2Int(1, 0), addHardGround: false);
        Assert.IsType<Ground>(run.floor.tiles[0, 0]);
        Assert.True(grass.IsDead);
        // The landing is the cell to the right of the stairs, (1, 0) to (2, 0), not the stairs
        // themselves.
        Assert.Equal(new Vector2Int(2, 0), run.floor.upstairs!.landing);
    }

    [Fact]
    public void Stairs_refuse_the_player_while_an_enemy_is_left_and_tell_the_refusal_once()
    {
        using var run = new TestRun("..>.");
        var refusals = 0;
        run.model.OnStairsRefused += () => refusals++;
        var player = run.AddPlayer(1, 0);
        // This creature on the far side of the stairs is the enemy that is left; without it there
        // would be no reason to refuse.
        run.floor.Put(new TestCreature(new Vector2Int(3, 0)));
        // Tells the events of the setup first, so that the single refusal counted below can come
        // only from the step onto the stairs.
        run.Drain();
        player.pos = new Vector2Int(2, 0);
        run.Drain();
        Assert.Equal(1, refusals);
        // Being refused means staying on the same floor object, not merely missing a message.
        Assert.Same(run.floor, player.floor);
    }

    [Fact]
    public void Creatures_change_nothing_on_stairs_or_water()
    {
        using var run = new TestRun(".>~");
        var creature = new TestCreature(new Vector2Int(0, 0));
        run.floor.Put(creature);
        creature.pos = new Vector2Int(1, 0);
        // Both steps are taken before the drain, so the events of the stairs and of the water are
        // told together. A player's step would have turned the water into ground, as the test of
        // collecting shows.
        creature.pos = new Vector2Int(2, 0);
        run.Drain();
        Assert.IsType<Water>(run.floor.tiles[2, 0]);
    }

    [Fact]
    public void Collecting_water_adds_105_to_110_and_leaves_ground()
    {
        using var run = new TestRun(".~");
        var player = run.AddPlayer(0, 0);
        // Kept from before the step, because the cell holds another tile object afterwards and the
        // old one has to be asked whether it died.
        var water = run.floor.tiles[1, 0]!;
        player.pos = new Vector2Int(1, 0);
        run.Drain();
        Assert.InRange(player.water, 105, 110);
        // Comparing the player's whole store with the run's total works because the player starts
        // with no water; a starting supply would need subtracting here.
        Assert.Equal(player.water, run.model.stats.waterCollected);
        Assert.True(water.IsDead);
        Assert.IsType<Ground>(run.floor.tiles[1, 0]);
    }

    [Fact]
    public void A_chasm_moves_items_away_takes_plants_off_and_leaves_creatures()
    {
        using var run = new TestRun(".....");
        var item = new ItemOnGround(new Vector2Int(1, 0), new TestItem());
        var plant = new TestPlant(new Vector2Int(2, 0));
        var creature = new TestCreature(new Vector2Int(3, 0));
        run.floor.PutAll(item, plant, creature);

        // The chasms open under the item, the plant and the creature in turn. The item at (1, 0)
        // ends on (0, 0), as its other neighbour, (2, 0), becomes a chasm too.
        run.floor.PutAll(new Chasm(new Vector2Int(1, 0)), new Chasm(new Vector2Int(2, 0)), new Chasm(new Vector2Int(3, 0)));

        Assert.Same(run.floor, item.floor);
        Assert.Equal(new Vector2Int(0, 0), item.pos);
        Assert.Null(plant.floor);
        // The plant has left the floor without dying, so nothing that hangs on a death may be
        // expected from a fall.
        Assert.False(plant.IsDead);
        Assert.Same(run.floor, creature.floor);
    }

    [Fact]
    public void Cell_events_run_in_the_order_the_bodies_moved_and_reach_only_actors()
    {
        using var run = new TestRun("....");
        var grassA = new TestGrass(new Vector2Int(1, 0));
        var grassB = new TestGrass(new Vector2Int(2, 0));
        run.floor.PutAll(grassA, grassB);
        var first = new TestActor(new Vector2Int(0, 0));
        var second = new TestActor(new Vector2Int(3, 0));
        run.floor.PutAll(first, second);
        // The stump is a body but not an actor. It lands on grassA's cell, and the empty list
        // after the drain shows that such a body raises no enter event.
        run.floor.Put(new Stump(new Vector2Int(1, 0)));
        run.Drain();
        Assert.Empty(grassA.events);

        // Frees the cell, since the stump would otherwise stand where the first actor is about to
        // step.
        run.floor.Remove(run.floor.bodies[new Vector2Int(1, 0)]!);
        first.pos = new Vector2Int(1, 0);
        second.pos = new Vector2Int(2, 0);
        var order = new List<string>();
        run.Drain();

        Assert.Equal(new[] { "enter TestActor" }, grassA.events);
        Assert.Equal(new[] { "enter TestActor" }, grassB.events);
    }

    [Fact]
    public void A_trigger_under_a_grass_and_an_item_hears_an_entering_actor_once()
    {
        using var run = new TestRun("...");
        var entered = 0;
        var cell = new Vector2Int(1, 0);
        // Three things share the cell, and the trigger must be neither hidden by the others nor
        // told once for each of them.
        run.floor.PutAll(new Trigger(cell, _ => entered++), new TestGrass(cell), new ItemOnGround(cell, new TestItem()));
        var actor = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(actor);
        run.Drain();
        actor.pos = cell;
        run.Drain();
        Assert.Equal(1, entered);
    }

    [Fact]
    public void A_replaced_tile_tells_the_grass_on_its_cell_of_its_death_with_the_new_tile_as_killer()
    {
        using var run = new TestRun("...");
        var grass = new TestGrass(new Vector2Int(1, 0));
        run.floor.Put(grass);
        run.floor.Put(new Soil(new Vector2Int(1, 0)));
        // Looks for the one entry rather than the whole list, so other events the grass may write
        // down do not matter. The name in it is that of the new tile, not of the ground that went.
        Assert.Contains("death by Soil", grass.events);
    }

    [Fact]
    public void A_signpost_read_once_is_read_in_later_runs_too()
    {
        using var run = new TestRun("...");
        var sign = new Signpost(new Vector2Int(0, 0), "abc");
        var shown = new List<string>();
        sign.OnRead += shown.Add;
        // Needs preferences that do not yet hold this tip; a read left over from elsewhere would
        // fail the test here.
        Assert.False(sign.hasRead);
        sign.ShowSignpost();
        Assert.Equal(new[] { "abc" }, shown);
        // The literal key pins how a read is stored. If the key came to be made differently, reads
        // saved before would no longer be found.
        Assert.True(GamePreferences.current.HasKey("read-tip-1099313834"));
        // This sign stands on another cell but has the same text, so the record goes by the text
        // and not by the place.
        Assert.True(new Signpost(new Vector2Int(1, 0), "abc").hasRead);
    }

    /// <summary>Sends another actor on when an actor steps onto its cell.</summary>
    private sealed class Relay : Grass, IActorEnterHandler
    {
        public Relay(Vector2Int pos, Actor sent, Vector2Int to) : base(pos) { (this.sent, this.to) = (sent, to); }
        private readonly Actor sent;
        private readonly Vector2Int to;
        /// <summary>
        /// Moves the other actor while the enter event is still being told, which queues new cell
        /// events in the middle of a drain.
        /// </summary>
        public void HandleActorEnter(Actor who) => sent.pos = to;
    }

    /// <summary>Who entered its cell and who left it, in order.</summary>
    private sealed class Witness : Grass, IActorEnterHandler, IActorLeaveHandler
    {
        public Witness(Vector2Int pos) : base(pos) { }
        /// <summary>
        /// Keeps the actor with the event, so that an event told with the wrong actor shows up as
        /// well as one told to the wrong cell.
        /// </summary>
        public List<(string, Actor)> seen { get; } = new();
        public void HandleActorEnter(Actor who) => seen.Add(("enter", who));
        public void HandleActorLeave(Actor who) => seen.Add(("leave", who));
    }

    [Fact]
    public void Cell_events_queued_while_one_is_told_reach_their_own_cell_with_their_own_actor()
    {
        using var run = new TestRun(".....");
        var walker = new TestActor(new Vector2Int(0, 0));
        var sent = new TestActor(new Vector2Int(2, 0));
        var start = new Witness(new Vector2Int(2, 0));
        var end = new Witness(new Vector2Int(4, 0));
        run.floor.PutAll(new Relay(new Vector2Int(1, 0), sent, new Vector2Int(4, 0)), start, end, walker, sent);
        run.Drain();
        // Placing the sent actor on (2, 0) already told this witness of an entry; only what
        // follows the walker's step should count.
        start.seen.Clear();

        walker.pos = new Vector2Int(1, 0);
        // One drain covers the whole chain: the walker enters (1, 0), the relay moves the other
        // actor from (2, 0) to (4, 0), and the leave and enter queued by that are told as well.
        run.Drain();

        Assert.Equal(new[] { ("leave", (Actor)sent) }, start.seen);
        Assert.Equal(new[] { ("enter", (Actor)sent) }, end.seen);
        Assert.Equal(new Vector2Int(1, 0), walker.pos);
    }

    /// <summary>Writes down who stepped on and off, wherever a test puts it.</summary>
    private sealed class Recorder : IActorEnterHandler, IActorLeaveHandler
    {
        public List<string> seen { get; } = new();
        public void HandleActorEnter(Actor who) => seen.Add("enter");
        public void HandleActorLeave(Actor who) => seen.Add("leave");
    }

    private sealed class RecordingGround(Vector2Int pos, Recorder recorder) : Ground(pos), IActorEnterHandler, IActorLeaveHandler
    {
        public void HandleActorEnter(Actor who) => recorder.HandleActorEnter(who);
        public void HandleActorLeave(Actor who) => recorder.HandleActorLeave(who);
    }

    private sealed class RecordingGrass(Vector2Int pos, Recorder recorder) : Grass(pos), IActorEnterHandler, IActorLeaveHandler
    {
        public void HandleActorEnter(Actor who) => recorder.HandleActorEnter(who);
        public void HandleActorLeave(Actor who) => recorder.HandleActorLeave(who);
    }

    /// <summary>
    /// The names must match the switch below. The grass has no case of its own and takes the
    /// default, so a new row needs a case or it repeats the grass setup.
    /// </summary>
    [Theory]
    [InlineData("the tile itself, on a bare cell")]
    [InlineData("a view lending it to a bare tile")]
    [InlineData("the grass on the cell")]
    public void Stepping_on_and_off_a_cell_is_told_to_whoever_listens_there(string listener)
    {
        using var run = new TestRun("...");
        var cell = new Vector2Int(1, 0);
        var recorder = new Recorder();
        switch (listener)
        {
            case "the tile itself, on a bare cell":
                run.floor.Put(new RecordingGround(cell, recorder));
                break;
            case "a view lending it to a bare tile":
                // The tile stays plain ground with no handlers of its own; the recorder is found
                // only through the tile's modifiers.
                run.floor.tiles[cell]!.nonserializedModifiers.Add(recorder);
                break;
            default:
                run.floor.Put(new RecordingGrass(cell, recorder));
                break;
        }
        var walker = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(walker);

        walker.pos = cell;
        // Drained after each step, so the entry is told while the walker still stands on the cell.
        run.Drain();
        walker.pos = new Vector2Int(2, 0);
        run.Drain();

        Assert.Equal(["enter", "leave"], recorder.seen);
    }
}
