/*
 * Runs the encounter routines that place deeper creatures, their terrain and their rewards, and
 * inspects what they leave on the floor. The usual path is to build a floor from text, set its
 * depth where pack size matters, seed MyRandom, call the routine with a Room, then read the
 * bodies, tiles, grasses or items. The seed has to be set just before the routine, because
 * placement draws from that shared stream. Tests of random picks loop over many seeds, and several
 * end with a room where the routine must place nothing.
 */
using Cavebloom.Core.Content.Creatures.Butterflies;
using Cavebloom.Core.Content.Creatures.Corals;
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Core.Content.Creatures.FakeWalls;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Golems;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hoppers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.IronJellies;
using Cavebloom.Core.Content.Creatures.OldDudes;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Content.Creatures.Scorpions;
using Cavebloom.Core.Content.Creatures.Thistlebogs;
using Cavebloom.Core.Content.Creatures.Wildekins;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class DeepCreatureEncounterTests
{
    /// <summary>
    /// Seven by seven free cells inside a ring of wall, so free cells run from 1 to 7 on both axes
    /// and the centre is (4, 4). The array is shared between tests, so a test that needs another
    /// row clones it first.
    /// </summary>
    private static readonly string[] OpenRoom = TextMap.WalledRoom(7, 7);

    [Theory]
    [InlineData("AddScorpions", typeof(Scorpion), 13, 1, 1)]
    [InlineData("AddScorpions", typeof(Scorpion), 16, 1, 2)]
    [InlineData("AddScorpions", typeof(Scorpion), 23, 2, 2)]
    [InlineData("AddScorpions", typeof(Scorpion), 27, 2, 3)]
    [InlineData("AddScorpions", typeof(Scorpion), 31, 2, 4)]
    [InlineData("AddScorpions", typeof(Scorpion), 32, 3, 4)]
    [InlineData("AddGolems", typeof(Golem), 15, 1, 1)]
    [InlineData("AddGolems", typeof(Golem), 19, 1, 1)]
    [InlineData("AddGolems", typeof(Golem), 20, 1, 2)]
    [InlineData("AddGolems", typeof(Golem), 28, 2, 2)]
    [InlineData("AddGolems", typeof(Golem), 36, 2, 3)]
    [InlineData("AddWildekins", typeof(Wildekin), 25, 2, 3)]
    [InlineData("AddWildekins", typeof(Wildekin), 28, 2, 4)]
    [InlineData("AddWildekins", typeof(Wildekin), 36, 3, 4)]
    [InlineData("AddHoppers", typeof(Hopper), 13, 2, 2)]
    [InlineData("AddHoppers", typeof(Hopper), 28, 2, 3)]
    [InlineData("AddHoppers", typeof(Hopper), 32, 3, 3)]
    [InlineData("AddParasite", typeof(Parasite), 20, 3, 3)]
    [InlineData("AddCrabs", typeof(Crab), 30, 3, 3)]
    [InlineData("AddThistlebog", typeof(Thistlebog), 20, 1, 1)]
    public void Pack_sizes_over_many_seeds_span_their_depth_row_exactly(string routine, Type kind, int depth, int min, int max)
    {
        // One floor serves all 60 seeds of a row. Each round must therefore end with the pack
        // removed and the deferred work drained, or the next count would include old bodies and
        // find fewer free cells.
        using var run = new TestRun(OpenRoom);
        run.floor.depth = depth;
        var encounter = EncounterRegistry.Get(routine);
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            MyRandom.SetSeed(seed * 7919 + depth);
            encounter(run.floor, new Room(run.floor));
            var placed = run.floor.bodies.ToList();
            // IsType accepts only the exact type, so a stray body or a subclass fails the row.
            Assert.All(placed, body => Assert.IsType(kind, body));
            seen.Add(placed.Count);
            run.floor.RemoveAll(placed);
            run.Drain();
        }
        // The set of sizes seen must equal the whole range, so a size outside it fails and so does
        // one that never turns up. AddScorpions at depth 27 has to give exactly 2 and 3;
        // AddParasite at depth 20 only 3.
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    [Fact]
    public void Wildekins_pack_onto_the_free_cells_nearest_the_centre()
    {
        using var run = new TestRun(OpenRoom);
        run.floor.depth = 32;
        var room = new Room(run.floor);
        var nearest = FloorUtils.TilesFromCenter(run.floor, room).Select(tile => tile.pos).ToList();
        MyRandom.SetSeed(3);

        Encounters.AddWildekins(run.floor, room);

        var wildekins = run.floor.bodies.OfType<Wildekin>().Select(body => body.pos).ToList();
        // The comparison is ordered: the first body must stand on the cell nearest the centre, the
        // second on the next, and so on. The room starts empty, so no cell of the list is skipped,
        // and the list is cut to however many were placed.
        Assert.Equal(nearest.Take(wildekins.Count), wildekins);
    }

    [Fact]
    public void Hoppers_stand_in_one_connected_cluster()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(OpenRoom);
            run.floor.depth = 32;
            MyRandom.SetSeed(seed);
            Encounters.AddHoppers(run.floor, new Room(run.floor));
            var hoppers = run.floor.bodies.OfType<Hopper>().ToList();
            Assert.Equal(3, hoppers.Count);
            // Asking for one side neighbour each is enough to prove a single cluster of three,
            // since no hopper can then be cut off. With four, two separate pairs would also pass.
            Assert.All(hoppers, hopper => Assert.Contains(hoppers, other => other != hopper && AreSideBySide(other.pos, hopper.pos)));
        }
    }

    /// <summary>
    /// True for a distance of exactly one step along one axis. Diagonal cells give 2 and the same
    /// cell gives 0, so neither counts.
    /// </summary>
    private static bool AreSideBySide(Vector2Int a, Vector2Int b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;

    [Fact]
    public void Eight_parasite_packs_in_a_room_of_ten_free_cells_fill_all_ten()
    {
        using var run = new TestRun(OpenRoom);
        var room = new Room(run.floor);
        // Rubble goes on 39 of the 49 cells and leaves ten. Eight packs at the three seen in the
        // table above would need 24 cells, so placement must stop quietly when the room is full.
        run.floor.PutAll(FloorUtils.EmptyTilesInRoom(run.floor, room).Skip(10).Select(tile => new Rubble(tile.pos)));

        Encounters.AddParasite8x(run.floor, room);

        Assert.Equal(10, run.floor.bodies.OfType<Parasite>().Count());
        Assert.Empty(FloorUtils.EmptyTilesInRoom(run.floor, room));
    }

    [Theory]
    [InlineData("AddHydra", typeof(HydraHeart))]
    [InlineData("AddIronJelly", typeof(IronJelly))]
    public void The_hydra_and_the_jelly_take_the_free_cell_nearest_the_centre(string routine, Type kind)
    {
        using var run = new TestRun(OpenRoom);
        // Occupies the centre, so the routine has to take one of the four cells at distance 1. The
        // expected (3, 4) also pins which of those equal cells wins.
        new TestActor(new Vector2Int(4, 4)).On(run);

        EncounterRegistry.Get(routine)(run.floor, new Room(run.floor));

        // The blocker is in bodies too, so the search is by exact type.
        var placed = Assert.Single(run.floor.bodies, body => body.GetType() == kind);
        Assert.Equal(new Vector2Int(3, 4), placed.pos);
    }

    [Fact]
    public void A_grasper_hides_in_a_wall_of_the_room_ring_that_touches_ground_and_never_where_none_does()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            using var run = new TestRun(OpenRoom);
            MyRandom.SetSeed(seed);
            Encounters.AddGrasper(run.floor, new Room(run.floor));
            var grasper = Assert.Single(run.floor.bodies.OfType<Grasper>());
            Assert.IsType<Wall>(grasper.tile);
            Assert.Contains(run.floor.GetCardinalNeighbors(grasper.pos), tile => tile is Ground);
        }

        // The walls here touch only the cells drawn as commas, which are not Ground, so no wall
        // qualifies and the routine must return without placing anything.
        using var soilRoom = new TestRun("#####", "#,,,#", "#,,,#", "#####");
        Encounters.AddGrasper(soilRoom.floor, new Room(soilRoom.floor));
        Assert.Empty(soilRoom.floor.bodies);
    }

    // A nook at (1, 1) below the corridor; the walls at (1, 0), (0, 1) and (2, 1) touch no ground but the nook's.
    private static readonly string[] NookBelowACorridor = { "#######", "#.....#", "#######", "#.#####", "#######" };

    /// <summary>
    /// The wall at (1, 2) is left out on purpose: it touches the nook at (1, 1) but also the
    /// corridor cell (1, 3), so a grasper there can still be reached from plain ground.
    /// </summary>
    private static readonly Vector2Int[] StruckOnlyFromTheNook = { new(1, 0), new(0, 1), new(2, 1) };

    private static Vector2Int GrasperPlaced(int seed, bool rootInTheNook)
    {
        using var run = new TestRun(NookBelowACorridor);
        if (rootInTheNook)
        {
            var nook = new Tunnelroot(new Vector2Int(1, 1));
            var corridor = new Tunnelroot(new Vector2Int(3, 3));
            run.floor.Put(nook);
            run.floor.Put(corridor);
            // The two roots are paired only after both are on the floor, which links the closed
            // nook with the corridor.
            nook.PartnerWith(corridor);
        }
        // Seeded after the roots are in place, so the runs with and without them begin the
        // placement from the same point of the random stream and can be compared pick by pick.
        MyRandom.SetSeed(seed);
        Encounters.AddGrasper(run.floor, new Room(run.floor));
        return Assert.Single(run.floor.bodies.OfType<Grasper>()).pos;
    }

    [Fact]
    public void A_grasper_is_never_hidden_where_it_could_be_struck_only_from_a_tunnelroot_and_other_picks_stay_as_they_were()
    {
        var refused = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            var plain = GrasperPlaced(seed, rootInTheNook: false);
            var beside = GrasperPlaced(seed, rootInTheNook: true);
            // A seed whose plain pick is a nook wall must land elsewhere once the root is there.
            // Any other seed must keep its cell, so refusing those walls may not disturb the
            // remaining picks.
            if (StruckOnlyFromTheNook.Contains(plain))
            {
                refused++;
                Assert.DoesNotContain(beside, StruckOnlyFromTheNook);
            }
            else
            {
                Assert.Equal(plain, beside);
            }
        }
        // Without a seed that picks a nook wall, the refusal branch would never run and the test
        // would pass while proving nothing.
        Assert.True(refused > 0, "no seed picked a wall of the nook");
    }

    [Fact]
    public void The_old_dude_turns_up_on_ground_near_the_upstairs_and_not_at_all_without_one()
    {
        var map = (string[])OpenRoom.Clone();
        // Row 7 of nine is y = 1, since rows run from the top down, so the upstairs is at (1, 1).
        map[7] = "#<......#";
        using var run = new TestRun(map);
        // The room handed in is the far corner from the stairs. Landing within 4 of (1, 1) shows
        // that the position follows the stairs and not the room.
        Encounters.AddOldDude(run.floor, new Room(new Vector2Int(5, 5), new Vector2Int(7, 7)));
        var dude = Assert.Single(run.floor.bodies.OfType<OldDude>());
        Assert.True(dude.DistanceTo(new Vector2Int(1, 1)) < 4);
        Assert.IsType<Ground>(dude.tile);

        using var noStairs = new TestRun(OpenRoom);
        Encounters.AddOldDude(noStairs.floor, new Room(noStairs.floor));
        Assert.Empty(noStairs.floor.bodies);
    }

    [Fact]
    public void Coralmoss_grows_as_one_patch_of_three_to_eleven_cells_on_ground_without_coral()
    {
        var sizes = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            using var run = new TestRun(OpenRoom);
            new Coral(new Vector2Int(4, 4)).On(run);
            MyRandom.SetSeed(seed);
            Encounters.AddCoralmoss(run.floor, new Room(run.floor));
            var moss = run.floor.grasses.OfType<Coralmoss>().ToList();
            sizes.Add(moss.Count);
            Assert.DoesNotContain(moss, grass => grass.pos == new Vector2Int(4, 4));
            Assert.All(moss, grass => Assert.Contains(moss, other => other == grass || AreSideBySide(other.pos, grass.pos)));
        }
        // Both ends must be reached within the 40 seeds, so a patch range that is narrower fails
        // as well as one that is wider.
        Assert.Equal((3, 11), (sizes.Min(), sizes.Max()));
    }

    [Fact]
    public void A_fake_wall_of_three_hit_points_stands_in_the_top_row_over_a_free_cell()
    {
        var map = (string[])OpenRoom.Clone();
        // Row 1 is y = 7, just under the top wall, and is open only at x = 2 and x = 4. A fake
        // wall in the top row at y = 8 can therefore stand only above those two.
        map[1] = "##.#.####";
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(map);
            MyRandom.SetSeed(seed);
            Encounters.AddFakeWall(run.floor, new Room(run.floor));
            var fake = Assert.Single(run.floor.bodies.OfType<FakeWall>());
            Assert.Equal((8, 3, 3), (fake.pos.y, fake.hp, fake.baseMaxHp));
            Assert.Contains(fake.pos.x, new[] { 2, 4 });
        }

        var closed = (string[])OpenRoom.Clone();
        // With y = 7 closed completely, no cell of the top row has a free cell below it, and
        // nothing may be placed.
        closed[1] = "#########";
        using var none = new TestRun(closed);
        Encounters.AddFakeWall(none.floor, new Room(none.floor));
        Assert.Empty(none.floor.bodies);
    }

    [Fact]
    public void The_fungal_pen_clears_the_room_of_bodies_walls_the_downstairs_in_and_puts_a_breeder_beside_it()
    {
        var map = Enumerable.Repeat("#" + new string('.', 11) + "#", 11).Prepend(new string('#', 13)).Append(new string('#', 13)).ToArray();
        using var run = new TestRun(map);
        run.floor.PlaceDownstairs(new Vector2Int(6, 6));
        var room = new Room(new Vector2Int(3, 3), new Vector2Int(9, 9));
        // This creature stands one cell outside the room's corner at (3, 3) and is still cleared,
        // while the one at (1, 1), two cells out, stays. The clearing thus reaches one cell past
        // the room.
        var creature = new TestCreature(new Vector2Int(2, 2)).On(run);
        var outsider = new TestCreature(new Vector2Int(1, 1)).On(run);

        Encounters.FungalColonyAnticipation(run.floor, room);

        Assert.Null(creature.floor);
        // It is taken off the floor without being killed.
        Assert.False(creature.IsDead);
        Assert.Same(run.floor, outsider.floor);
        var walls = run.floor.tiles.OfType<FungalWall>().ToList();
        // The pen is the outline of a five by five square around the stairs: 25 cells less the
        // inner 9 leaves 16, each at a larger axis distance of exactly 2.
        Assert.Equal(16, walls.Count);
        Assert.All(walls, wall => Assert.Equal(2, Math.Max(Math.Abs(wall.pos.x - 6), Math.Abs(wall.pos.y - 6))));
        var breeder = Assert.Single(run.floor.bodies.OfType<FungalBreeder>());
        Assert.True(breeder.IsNextTo(new Vector2Int(6, 6)) && breeder.pos != new Vector2Int(6, 6));
    }

    [Fact]
    public void A_pen_by_the_floor_edge_has_fewer_walls_and_a_floor_without_a_downstairs_refuses()
    {
        using var run = new TestRun(Enumerable.Repeat(".......", 5).ToArray());
        run.floor.PlaceDownstairs(new Vector2Int(1, 1));
        Encounters.FungalColonyAnticipation(run.floor, new Room(run.floor));
        // Around (1, 1) the outline would span -1 to 3 on both axes. Only x = 3 with y from 0 to 3
        // and y = 3 with x from 0 to 2 lie on the map: 4 + 3 = 7.
        Assert.Equal(7, run.floor.tiles.OfType<FungalWall>().Count());

        using var bare = new TestRun(OpenRoom);
        Assert.Throws<InvalidOperationException>(() => Encounters.FungalColonyAnticipation(bare.floor, new Room(bare.floor)));
    }

    [Theory]
    [InlineData("OneButterfly", typeof(ItemButterfly))]
    [InlineData("AddJackalHide", typeof(ItemJackalHide))]
    [InlineData("AddGloopShoes", typeof(ItemGloopShoes))]
    public void A_creature_reward_lies_on_a_free_cell_of_the_room_and_a_full_room_gets_none(string routine, Type reward)
    {
        using var run = new TestRun(OpenRoom);
        var room = new Room(run.floor);
        EncounterRegistry.Get(routine)(run.floor, room);
        var lying = Assert.Single(run.floor.items);
        Assert.IsType(reward, lying.item);
        Assert.IsType<Ground>(lying.tile);

        // The only free cell holds rubble, so a body alone is enough to keep an item from being
        // laid there.
        using var full = new TestRun("###", "#.#", "###");
        full.floor.Put(new Rubble(new Vector2Int(1, 1)));
        EncounterRegistry.Get(routine)(full.floor, new Room(full.floor));
        Assert.Empty(full.floor.items);
    }
}
