/*
 * Checks the routines that fill a room with creatures during generation: how many they place at
 * each depth, where they put them, and that a seed decides the result. Each test builds a walled
 * room, seeds MyRandom where the outcome is random, runs a routine and reads floor.bodies.
 * MyRandom is static and shared, so its seed has to be set right before the routine. Count ranges
 * are sampled over many seeds, and placement rules are checked on the bodies found.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class CreatureEncounterTests
{
    /// <summary>
    /// A room with 49 open cells inside its walls, at x and y from 1 to 7, which puts its centre at
    /// (4,4).
    /// </summary>
    private static readonly string[] OpenRoom = TextMap.WalledRoom(7, 7);

    /// <summary>The count range of each routine by depth, as the design lists it depth by depth.</summary>
    public static TheoryData<string, Type> PackRoutines => new()
    {
        { nameof(Encounters.JackalPile), typeof(Jackal) },
        { nameof(Encounters.AFewBlobs), typeof(Blob) },
        { nameof(Encounters.AFewSnails), typeof(Snail) },
        { nameof(Encounters.AddBats), typeof(Bat) },
        { nameof(Encounters.AddSpiders), typeof(Spider) },
    };

    /// <summary>
    /// Written out by hand so it can disagree with the routines. Arms are tried from the top, so
    /// for bats "&lt;= 11" means depths 8 to 11: depth 7 gives 1, depth 8 gives 2, depth 12 gives 2
    /// or 3, and depth 20 gives 2 to 4. An unknown routine name throws.
    /// </summary>
    private static (int min, int max) ExpectedCount(string routine, int depth) => routine switch
    {
        "JackalPile" => depth switch { 1 => (2, 2), 2 => (2, 3), _ => (2, 4) },
        "AFewBlobs" => depth switch { 1 => (1, 2), 2 => (1, 3), _ => (2, 3) },
        "AFewSnails" => depth == 1 ? (1, 3) : (2, 4),
        "AddBats" => depth switch { <= 7 => (1, 1), <= 11 => (2, 2), <= 19 => (2, 3), _ => (2, 4) },
        "AddSpiders" => depth switch { <= 7 => (1, 1), <= 15 => (2, 2), _ => (3, 3) },
        _ => throw new ArgumentException(routine),
    };

    [Theory]
    [MemberData(nameof(PackRoutines))]
    public void Pack_sizes_over_many_seeds_reach_both_ends_of_their_depths_range_and_nothing_outside(string routine, Type kind)
    {
        // One floor serves the whole sweep, so the bodies placed for each seed have to be removed
        // and drained before the next, or the counts would add up.
        using var run = new TestRun(OpenRoom);
        var room = new Room(run.floor);
        var encounter = EncounterRegistry.Get(routine);
        for (var depth = 1; depth <= 36; depth++)
        {
            run.floor.depth = depth;
            var seen = new HashSet<int>();
            for (var seed = 0; seed < 60; seed++)
            {
                // Depth stays far below 7919, so no two pairs of seed and depth share a value:
                // seed 2 at depth 3 gives 15841.
                MyRandom.SetSeed(seed * 7919 + depth);
                encounter(run.floor, room);
                var placed = run.floor.bodies.ToList();
                Assert.All(placed, body => Assert.IsType(kind, body));
                seen.Add(placed.Count);
                run.floor.RemoveAll(placed);
                run.Drain();
            }
            var (min, max) = ExpectedCount(routine, depth);
            // The last part rules out gaps: a range of 2 to 4 needs three distinct counts, not
            // just its two ends.
            Assert.Equal((min, max, true), (seen.Min(), seen.Max(), seen.Count == max - min + 1));
        }
    }

    [Fact]
    public void A_depth_one_jackal_pile_takes_the_two_free_cells_nearest_the_centre_ties_in_grid_order()
    {
        using var run = new TestRun(OpenRoom);
        run.floor.depth = 1;
        // With the centre taken, four cells tie at distance 1. Grid order settles it for (3,4) and
        // (4,3), ahead of (4,5) and (5,4).
        new TestActor(new Vector2Int(4, 4)).On(run);

        Encounters.JackalPile(run.floor, new Room(run.floor));

        var jackals = run.floor.bodies.OfType<Jackal>().Select(jackal => jackal.pos).ToList();
        Assert.Equal(new[] { new Vector2Int(3, 4), new Vector2Int(4, 3) }, jackals);
        Assert.All(run.floor.bodies.OfType<Jackal>(), jackal => Assert.IsType<SleepTask>(jackal.task));
    }

    [Fact]
    public void A_creature_routine_replays_exactly_from_the_same_seed()
    {
        // Turns a generated floor into text holding the type, position and number of carried items
        // of each body, so a difference in a loot roll shows up as well as one in placement.
        string Placement(int seed)
        {
            using var run = new TestRun(OpenRoom);
            run.floor.depth = 9;
            MyRandom.SetSeed(seed);
            Encounters.AddSpiders(run.floor, new Room(run.floor));
            Encounters.AFewSnails(run.floor, new Room(run.floor));
            return string.Join(" ", run.floor.bodies.Select(body => body.GetType().Name + body.pos
                + (body is AIActor creature ? creature.inventory.ItemsNonNull().Count() : 0)));
        }

        Assert.Equal(Placement(42), Placement(42));
        Assert.NotEqual(Placement(42), Placement(43));
    }

    [Theory]
    [InlineData(10, 2)]
    [InlineData(49, 11)]
    public void Fruiting_bodies_are_tried_on_a_few_shuffled_cells_and_never_touch(int freeCells, int mostTries)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            using var run = new TestRun(OpenRoom);
            var room = new Room(run.floor);
            // Fills the cells beyond the first freeCells with actors, leaving exactly that many
            // open; at 49 nothing is blocked.
            var blocked = FloorUtils.EmptyTilesInRoom(run.floor, room).Skip(freeCells).ToList();
            run.floor.PutAll(blocked.Select(tile => new TestActor(tile.pos)));
            MyRandom.SetSeed(seed);

            Encounters.AddFruitingBodies(run.floor, room);

            var pods = run.floor.bodies.OfType<FruitingBody>().ToList();
            // The upper limit counts tries, not successes. A try beside an existing pod places
            // nothing, so fewer may stand, but the first try has no pod to clash with and at least
            // one always appears.
            Assert.InRange(pods.Count, 1, mostTries);
            Assert.All(pods, pod => Assert.DoesNotContain(pods, other => other != pod && other.IsNextTo(pod)));
        }
    }

    [Fact]
    public void Scattered_boombugs_are_one_or_two()
    {
        var counts = new HashSet<int>();
        for (var seed = 0; seed < 30; seed++)
        {
            using var run = new TestRun(OpenRoom);
            MyRandom.SetSeed(seed);
            Encounters.ScatteredBoombugs(run.floor, new Room(run.floor));
            counts.Add(run.floor.bodies.OfType<Boombug>().Count());
        }
        // Thirty seeds must between them produce both counts and no other.
        Assert.Equal(new[] { 1, 2 }, counts.Order());
    }

    [Fact]
    public void A_pinned_boombug_cluster_spreads_from_one_cell_and_stays_put()
    {
        using var run = new TestRun(OpenRoom);
        MyRandom.SetSeed(5);
        Encounters.ScatteredBoombugs4x(run.floor, new Room(run.floor));

        var cluster = run.floor.bodies.OfType<Boombug>().ToList();
        Assert.InRange(cluster.Count, 4, 10);
        // The constricted status with 999 stacks is what pins them, as the attempted move below
        // confirms.
        Assert.All(cluster, boombug => Assert.Equal(999, boombug.statuses.FindOfType<ConstrictedStatus>()!.stacks));
        // Sharing an edge with another member is what growth from one cell leaves behind; a
        // boombug set apart or touching only at a corner would fail.
        Assert.All(cluster, boombug => Assert.Contains(cluster, other => other != boombug && AreSideBySide(other.pos, boombug.pos)));

        var pinned = cluster[0].Awake();
        var before = pinned.pos;
        // It is woken first, so that staying put is due to the status and not to sleep.
        pinned.task = new MoveRandomlyTask(pinned);
        pinned.Step();
        Assert.Equal(before, pinned.pos);
    }

    /// <summary>
    /// True for cells that share an edge. Diagonal neighbours give a sum of 2 and the same cell
    /// gives 0, so both are refused.
    /// </summary>
    private static bool AreSideBySide(Vector2Int a, Vector2Int b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;

    [Fact]
    public void A_pinned_cluster_in_a_one_cell_pocket_is_one_boombug()
    {
        // The room has a single open cell, so the cluster stops at one boombug instead of the four
        // or more it reaches in the open room.
        using var run = new TestRun("###", "#.#", "###");
        MyRandom.SetSeed(1);
        Encounters.ScatteredBoombugs4x(run.floor, new Room(run.floor));
        Assert.Single(run.floor.bodies.OfType<Boombug>());
    }
}
