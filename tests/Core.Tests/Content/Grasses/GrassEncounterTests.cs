/*
 * Exercises the generation routines in Encounters that place grasses, by running them on small
 * text maps and reading the floor back. Candidate cells are few enough to count by hand, so the
 * expected numbers follow from the map. Routines draw from MyRandom, so tests either seed it just
 * before the call, assert what holds for a whole range of seeds, or use a map where the draw
 * cannot matter. Floor grasses come out ordered by x and then y, and the position lists are
 * compared in that order. The tunnelroot tests also need floor.root set before the routine runs.
 */
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.GoldGrass;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Core.Tests.Generation;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Grasses;

public class GrassEncounterTests
{
    /// <summary>
    /// Five by three free cells, x from 1 to 5 and y from 1 to 3, inside a closed wall.
    /// </summary>
    private static readonly string[] OpenRoom = { "#######", "#.....#", "#.....#", "#.....#", "#######" };

    private static Room Inside(Floor floor) => new(floor);

    private static List<Grass> Grown(Floor floor) => floor.grasses.ToList();

    [Fact]
    public void The_grass_routines_are_registered_under_their_names()
    {
        foreach (var name in new[] { "AddSoftGrass", "AddSoftGrass4x", "FillWithSoftGrass", "AddGoldGrass", "FillWithFerns", "AddBladegrass",
                     "AddBladegrass4x", "AddViolets", "AddGuardleaf", "AddGuardleaf2x", "AddGuardleaf4x", "AddPoisonmoss", "AddNecroroot",
                     "AddSpore", "AddVibrantIvy", "AddAgave", "AddRedcaps", "AddTunnelroot", "AddTunnelroot4x", "AddWebs", "AddWebs2x",
                     "AddBrambles", "AddEveningBells", "AddHangingVines", "AddHangingVines2x", "AddMushroom", "AddDeathbloom",
                     "ThreeAstoriasInCorner", "TwelveRandomAstoria", "OneAstoria" })
        {
            // Checking the declaring type shows that the name leads to a method on Encounters
            // itself and not to a wrapper defined elsewhere.
            Assert.Equal(typeof(Encounters), EncounterRegistry.Get(name).Method.DeclaringType);
        }
        Assert.Null(EncounterRegistry.Find("AddSoftGrassImpl"));
    }

    [Fact]
    public void Soft_grass_4x_places_exactly_what_soft_grass_places_and_never_covers_a_grass()
    {
        // Both routines get the same map, the same redcap in the middle and the same seed, so
        // equal floor texts mean that they made the same choices.
        string Dress(Encounter routine)
        {
            using var run = new TestRun(OpenRoom);
            run.floor.Put(new Redcap(At(3, 2)));
            MyRandom.SetSeed(11);
            routine(run.floor, Inside(run.floor));
            Assert.IsType<Redcap>(run.floor.grasses[3, 2]);
            return FloorText.Of(run.floor);
        }

        Assert.Equal(Dress(Encounters.AddSoftGrass), Dress(Encounters.AddSoftGrass4x));
    }

    [Fact]
    public void Guardleaf_4x_fills_a_piece_of_ten_candidates_whole()
    {
        using var run = new TestRun("#######", "#.....#", "#.....#", "#######");
        Encounters.AddGuardleaf4x(run.floor, Inside(run.floor));
        // The room has five by two free cells, which gives exactly the ten candidates.
        Assert.Equal(10, Grown(run.floor).OfType<Guardleaf>().Count());
    }

    [Fact]
    public void Necroroot_takes_the_half_of_the_candidates_nearest_the_centre()
    {
        using var run = new TestRun("#########", "#.......#", "#########");
        Encounters.AddNecroroot(run.floor, Inside(run.floor));
        // Seven cells are free, x from 1 to 7, and half of 7 rounds down to 3. The centre is x =
        // 4, so cells 3, 4 and 5 are taken.
        Assert.Equal(new[] { At(3, 1), At(4, 1), At(5, 1) }, Grown(run.floor).OfType<Necroroot>().Select(g => g.pos));
    }

    [Fact]
    public void Redcaps_cover_existing_grass()
    {
        using var run = new TestRun("####", "#..#", "#..#", "####");
        var soft = new[] { At(1, 1), At(1, 2), At(2, 1), At(2, 2) }.Select(cell => new SoftGrass(cell)).ToList();
        run.floor.PutAll(soft);
        MyRandom.SetSeed(3);

        Encounters.AddRedcaps(run.floor, Inside(run.floor));

        var redcaps = Grown(run.floor).OfType<Redcap>().Count();
        Assert.InRange(redcaps, 2, 4);
        // A cell holds one grass, so each redcap placed must have killed exactly one soft grass.
        Assert.Equal(redcaps, soft.Count(grass => grass.IsDead));
    }

    [Fact]
    public void Agave_without_wall_side_ground_warns_and_still_draws_its_count()
    {
        using var run = new TestRun("...", "...", "...");
        var room = new Room(At(1, 1), At(1, 1));
        // The draw must still happen when nothing can be placed; skipping it would shift the later
        // draws from the same stream and change the rest of a generated floor.
        Assert.Equal(1, StreamDraws.Taken(() => Encounters.AddAgave(run.floor, room)));
        Assert.True(run.Logged(LogLevel.Warning, "Couldn't find room to place Agave"));
        Assert.Empty(run.floor.grasses);
    }

    [Fact]
    public void Brambles_on_a_list_of_twenty_go_on_every_second_cell_counting_out_from_the_centre()
    {
        using var run = new TestRun("######", "#....#", "#....#", "#....#", "#....#", "#....#", "######");
        var room = Inside(run.floor);
        var list = FloorUtils.TilesSortedByCorners(run.floor, room);
        MyRandom.SetSeed(5);
        // The room has 4 by 5 = 20 free cells, so the count is drawn between 3 and 10. The test
        // draws it first and then resets the seed, so that the routine gets the same n.
        var n = MyRandom.Range(20 / 6, 20 / 2);
        MyRandom.SetSeed(5);

        Encounters.AddBrambles(run.floor, room);

        // The list ends with the cells nearest the centre, so index 19 comes first, then 17, 15
        // and so on. With n = 7, three brambles go on 19, 17 and 15. The sort matches the order in
        // which the floor lists its grasses.
        var expected = Enumerable.Range(0, n / 2).Select(i => list[19 - 2 * i].pos).OrderBy(p => p.x).ThenBy(p => p.y);
        Assert.Equal(expected, Grown(run.floor).OfType<Brambles>().Select(b => b.pos));
    }

    [Fact]
    public void Hanging_vines_over_a_row_of_three_candidates_hang_in_the_middle_or_on_both_ends()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            using var run = new TestRun("#####", "#...#", "#####");
            MyRandom.SetSeed(seed);
            Encounters.AddHangingVines(run.floor, Inside(run.floor));
            var vines = Grown(run.floor).OfType<HangingVines>().Select(v => v.pos.x).ToList();
            // Only these two layouts pass; vines on neighbouring cells, such as 1 and 2, would be
            // a failure.
            Assert.True(vines.SequenceEqual(new[] { 2 }) || vines.SequenceEqual(new[] { 1, 3 }), string.Join(",", vines));
        }
    }

    [Fact]
    public void Evening_bells_find_no_stump_spot_where_every_free_cell_is_wall_side_ground()
    {
        using var run = new TestRun("####", "#..#", "#..#", "####");
        // In a two by two room each cell touches a wall, so there is no spot for the stump, and
        // without a stump no bells are placed either.
        Encounters.AddEveningBells(run.floor, Inside(run.floor));
        Assert.Empty(run.floor.grasses);
        Assert.Empty(run.floor.bodies);
    }

    [Fact]
    public void Evening_bells_ring_a_stump_and_face_away_from_it()
    {
        using var run = new TestRun("#####", "#...#", "#...#", "#...#", "#####");
        run.floor.Put(new Soil(At(2, 2)));
        // A room of one cell forces the stump onto the soil at (2, 2), while the bells still grow
        // on the cells around it, outside the room.
        var room = new Room(At(2, 2), At(2, 2));
        Encounters.AddEveningBells(run.floor, room);

        Assert.IsType<Stump>(run.floor.bodies[2, 2]);
        var angles = Grown(run.floor).OfType<EveningBells>().ToDictionary(b => b.pos, b => b.angle);
        // The angle follows the side of the stump: 180 above (larger y), 90 to the right, 0 below
        // and -90 to the left, compared to three decimals.
        Assert.Equal(180f, angles[At(2, 3)], 3);
        Assert.Equal(90f, angles[At(3, 2)], 3);
        Assert.Equal(0f, angles[At(2, 1)], 3);
        Assert.Equal(-90f, angles[At(1, 2)], 3);
    }

    [Fact]
    public void A_tunnelroot_pair_needs_two_ends()
    {
        using var run = new TestRun("###", "#.#", "###");
        run.floor.root = Inside(run.floor);
        // The only free cell can take one end, so the routine must place nothing rather than a
        // root without a partner.
        Encounters.AddTunnelroot(run.floor, run.floor.root);
        Assert.Empty(run.floor.grasses);

        using var wide = new TestRun(OpenRoom);
        wide.floor.root = Inside(wide.floor);
        // The room offers one cell for the first end; the second is found elsewhere on the floor,
        // beyond the room.
        Encounters.AddTunnelroot(wide.floor, new Room(At(1, 1), At(1, 1)));
        var roots = Grown(wide.floor).OfType<Tunnelroot>().ToList();
        Assert.Equal(2, roots.Count);
        Assert.Same(roots[0], roots[1].partner);
    }

    // A corridor from the upstairs turns down at (7, 2) into a dead-end row; a root on (7, 2) or on (2..6, 1) would
    // cut the far end of the row off. The first end is drawn from (7, 2) and (7, 3), the second from anywhere.
    private static readonly string[] PocketBehindOneCell = { "#########", "#<......#", "#######.#", "#.......#", "#########" };

    /// <summary>
    /// The last text row is y = 0, so the upstairs stands at (1, 3) and the dead end of the lower
    /// row is (1, 1). These are the cells where a root would block the way further into that row.
    /// </summary>
    private static readonly Vector2Int[] PocketEntrances = { At(7, 2), At(2, 1), At(3, 1), At(4, 1), At(5, 1), At(6, 1) };

    /// <summary>
    /// Each entry is a function so that every seed gets a new entity for its new floor; null leaves
    /// the pocket empty.
    /// </summary>
    public static TheoryData<string, Func<Entity?>> PocketDwellers => new()
    {
        { "nothing", () => null },
        { "an enemy at the end of the row", () => new Blob(At(1, 1)) },
        { "a grasper in the wall below the row's end, struck only from the row", () => new Grasper(At(1, 0)) },
    };

    /// <summary>
    /// Furnishes the pocket map, runs the routine once and returns the positions of the new roots
    /// only. Roots put down by furnish are noted beforehand and left out, and the seed is set after
    /// furnishing so that the draws depend on it alone.
    /// </summary>
    private static List<Vector2Int> RootsAroundThePocket(int seed, Action<Floor> furnish)
    {
        using var run = new TestRun(PocketBehindOneCell);
        run.floor.root = Inside(run.floor);
        furnish(run.floor);
        var before = run.floor.grasses.OfType<Tunnelroot>().ToList();
        MyRandom.SetSeed(seed);
        Encounters.AddTunnelroot(run.floor, new Room(At(7, 2), At(7, 3)));
        return Grown(run.floor).OfType<Tunnelroot>().Except(before).Select(root => root.pos).ToList();
    }

    [Theory]
    [MemberData(nameof(PocketDwellers))]
    public void A_tunnelroot_is_never_the_only_way_into_part_of_the_floor_and_the_next_cell_is_taken_instead(string dweller,
        Func<Entity?> dwelling)
    {
        // Forty seeds make it likely that both picks of the first end, (7, 2) and (7, 3), come up.
        for (var seed = 0; seed < 40; seed++)
        {
            var roots = RootsAroundThePocket(seed, floor =>
            {
                if (dwelling() is { } body)
                {
                    floor.Put(body);
                }
            });
            Assert.True(roots.Count == 2, $"{dweller}, seed {seed}: {roots.Count} roots");
            Assert.True(!roots.Intersect(PocketEntrances).Any(), $"{dweller}, seed {seed}: a root on {string.Join(" ", roots)}");
            // The first end's candidates are (7, 2) then (7, 3): a pick of the entrance moves on to the next one.
            Assert.Contains(At(7, 3), roots);
        }
    }

    // A pocket reached only through roots is sealed for good once the pair goes, bodies fill it, or rubble covers it.
    [Fact]
    public void An_earlier_root_pair_into_the_pocket_never_counts_as_a_way_in()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var roots = RootsAroundThePocket(seed, floor =>
            {
                // The pair links the dead end at (1, 1) with the corridor at (2, 3). If roots
                // counted as a way in, the lower row would seem to have a second entrance and
                // blocking (7, 2) would look harmless.
                var inside = new Tunnelroot(At(1, 1));
                var outside = new Tunnelroot(At(2, 3));
                floor.Put(inside);
                floor.Put(outside);
                inside.PartnerWith(outside);
            });
            Assert.Equal(2, roots.Count);
            // (2, 1) may take one: beyond it lies only the pair's own root.
            Assert.True(!roots.Intersect(PocketEntrances.Except([At(2, 1)])).Any(), $"seed {seed}: a root on {string.Join(" ", roots)}");
        }
    }

    [Fact]
    public void Twelve_random_astorias_in_a_room_of_five_free_cells_make_five_and_mushrooms_need_a_wall()
    {
        using var run = new TestRun("#######", "#.....#", "#######");
        Encounters.TwelveRandomAstoria(run.floor, Inside(run.floor));
        // Twelve are asked for but the row has five free cells, so placing stops when the cells
        // run out.
        Assert.Equal(5, Grown(run.floor).OfType<Astoria>().Count());

        using var open = new TestRun("...", "...", "...");
        // No cell of this map touches a wall, so the routine logs its error and places nothing. In
        // the corridor below each free cell touches one, and all five get a mushroom.
        Encounters.AddMushroom(open.floor, new Room(At(1, 1), At(1, 1)));
        Assert.True(open.Logged(LogLevel.Error, "Couldn't find a location for mushrooms!"));
        Assert.Empty(open.floor.grasses);
        using var corridor = new TestRun("#######", "#.....#", "#######");
        Encounters.AddMushroom(corridor.floor, Inside(corridor.floor));
        Assert.Equal(5, Grown(corridor.floor).OfType<Mushroom>().Count());
    }

    [Fact]
    public void Gold_grass_covers_a_shortest_path_from_the_rim_to_the_farthest_free_ground_all_but_its_first_cell()
    {
        using var run = new TestRun("#######", "#.....#", "#######");
        MyRandom.SetSeed(1);
        Encounters.AddGoldGrass(run.floor, Inside(run.floor));

        var gold = Grown(run.floor).OfType<GoldGrass>().Select(g => g.pos.x).ToList();
        Assert.NotEmpty(gold);
        // The cells must form one unbroken run, since a path along a single row cannot have gaps.
        Assert.Equal(Enumerable.Range(gold[0], gold.Count), gold);
        // Works the path's bare first cell back from the gold. Gold on 3, 4, 5 touches the right
        // end, so the start is 2; gold on 1, 2 gives a start of 3.
        var start = gold[0] == 1 || (gold[^1] != 5 && gold[0] > 1) ? gold[^1] + 1 : gold[0] - 1;
        // The farther end of the row is the path's goal: from a start of 2, x = 1 is one cell away
        // and x = 5 is three, so 5 must be gold.
        var far = start - 1 >= 5 - start ? 1 : 5;
        Assert.Contains(far, new[] { gold[0], gold[^1] });
        Assert.Null(run.floor.grasses[start, 1]);
    }

    [Fact]
    public void Astorias_in_a_corner_take_the_farthest_free_ground()
    {
        using var run = new TestRun(OpenRoom);
        Encounters.ThreeAstoriasInCorner(run.floor, Inside(run.floor));
        var corners = new[] { At(1, 1), At(1, 3), At(5, 1), At(5, 3) };
        // Three different corners out of four must be taken, and the total below shows that
        // nothing grew anywhere else.
        Assert.Equal(3, Grown(run.floor).OfType<Astoria>().Count(a => corners.Contains(a.pos)));
        Assert.Equal(3, Grown(run.floor).Count);
    }
}
