/*
 * Checks how a floor's collections store and find entities: grids for tiles and grasses, which
 * hold one entity per cell, and a position index for bodies, which move. The tests cover
 * replacing, removing, looking up, enumerating and refusing entities. Bodies need the most care,
 * because their index has to follow position changes; BodyMoved is the call that tells the floor
 * about a change made behind its back.
 */
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Floors;

public class EntityStoreTests
{
    [Fact]
    public void A_second_grass_on_a_cell_kills_the_first_with_the_newcomer_as_killer()
    {
        using var run = new TestRun("...");
        var first = new TestGrass(new Vector2Int(1, 0));
        var second = new TestGrass(new Vector2Int(1, 0));
        run.floor.Put(first);
        run.floor.Put(second);
        Assert.True(first.IsDead);
        // The event text names the class of the killer, which shows that the newcomer was passed
        // on as the source of the death.
        Assert.Equal(new[] { "death by TestGrass" }, first.events);
        Assert.Equal(new[] { second }, run.floor.grasses.ToArray());
    }

    [Fact]
    public void Re_putting_a_static_entity_throws_with_its_text()
    {
        using var run = new TestRun("...");
        var tile = run.floor.tiles[0, 0]!;
        // The tile already sits on the floor, having come from the map. The message carries the
        // entity's own text, here "Ground (0, 0)".
        var error = Assert.Throws<InvalidOperationException>(() => run.floor.tiles.Put(tile));
        Assert.Equal("Trying to re-Put non-moving Entity Ground (0, 0)!", error.Message);
    }

    [Fact]
    public void Removing_from_a_grid_clears_the_cell_whoever_is_stored_there()
    {
        using var run = new TestRun("...");
        var stored = new TestGrass(new Vector2Int(2, 0));
        run.floor.Put(stored);
        // The argument is another object that was never put on the floor; only its position
        // matches. Removal therefore goes by cell and does not compare identity.
        run.floor.grasses.Remove(new TestGrass(new Vector2Int(2, 0)));
        Assert.Null(run.floor.grasses[new Vector2Int(2, 0)]);
    }

    [Fact]
    public void Overlapping_bodies_are_logged_and_the_later_one_answers_for_the_cell()
    {
        using var run = new TestRun("...");
        var first = new TestActor(new Vector2Int(0, 0));
        var second = new TestActor(new Vector2Int(1, 0));
        run.floor.PutAll(first, second);
        // Writing _pos goes around the pos setter, which is how two bodies can be forced onto one
        // cell. BodyMoved then makes the floor notice it.
        second._pos = new Vector2Int(0, 0);
        run.floor.BodyMoved();
        Assert.Same(second, run.floor.bodies[new Vector2Int(0, 0)]);
        Assert.True(run.Logged(LogLevel.Error, "Bodies overlapping: TestActor (0, 0)"));
    }

    [Fact]
    public void The_body_index_kept_through_puts_removals_and_moves_answers_as_one_built_anew()
    {
        using var run = new TestRun("......", "......", "......", "......");
        // A fixed seed repeats the same 400 changes on every run, so a failure can be reproduced.
        var choices = new System.Random(5);
        var bodies = new List<TestActor>();
        for (var change = 0; change < 400; change++)
        {
            var cell = new Vector2Int(choices.Next(6), choices.Next(4));
            switch (choices.Next(3))
            {
                // The map has 24 cells, so a limit of 20 bodies leaves room for a newcomer that
                // lands on a taken cell and has to be moved. When a guard fails, nothing changes
                // in that round, but the comparison still runs.
                case 0 when bodies.Count < 20:
                    var body = new TestActor(cell);
                    run.floor.Put(body);
                    bodies.Add(body);
                    break;
                case 1 when bodies.Count > 0:
                    var leaving = bodies[choices.Next(bodies.Count)];
                    run.floor.Remove(leaving);
                    bodies.Remove(leaving);
                    break;
                case 2 when bodies.Count > 0:
                    bodies[choices.Next(bodies.Count)].pos = cell;
                    break;
            }
            // ToList takes the answers now. A lazy query would be read after BodyMoved and would
            // compare the fresh index with itself.
            var kept = Cells(run).Select(at => run.floor.bodies[at]).ToList();
            // Announcing a move without having made one has the index worked out again from the
            // current positions, which gives the reference answers.
            run.floor.BodyMoved();
            Assert.Equal(Cells(run).Select(at => run.floor.bodies[at]), kept);
        }
    }

    private static IEnumerable<Vector2Int> Cells(TestRun run) =>
        from x in Enumerable.Range(0, run.floor.width) from y in Enumerable.Range(0, run.floor.height) select new Vector2Int(x, y);

    [Fact]
    public void The_position_indexer_answers_none_outside_while_the_integer_indexer_fails()
    {
        using var run = new TestRun("...");
        // A lookup by position treats cells beyond the edge as empty, so callers can probe
        // neighbours without a bounds check; the pair of integers gives no such protection.
        Assert.Null(run.floor.tiles[new Vector2Int(-1, 0)]);
        Assert.Null(run.floor.tiles[new Vector2Int(3, 0)]);
        Assert.False(run.floor.tiles.Has(new Vector2Int(3, 0)));
        Assert.Throws<IndexOutOfRangeException>(() => run.floor.tiles[3, 0]);
    }

    [Fact]
    public void A_grid_enumerates_x_outer_y_inner()
    {
        using var run = new TestRun("..", "..");
        var a = new TestGrass(new Vector2Int(1, 0));
        var b = new TestGrass(new Vector2Int(0, 1));
        run.floor.PutAll(a, b);
        // The order differs from the order of placement: b at x = 0 comes before a at x = 1,
        // although a was put first.
        Assert.Equal(new[] { b, a }, run.floor.grasses.ToArray());
    }

    [Fact]
    public void A_body_put_over_a_taken_cell_warns_and_moves_away()
    {
        using var run = new TestRun("...");
        run.floor.Put(new TestActor(new Vector2Int(1, 0)));
        var newcomer = new TestActor(new Vector2Int(1, 0));
        run.floor.Put(newcomer);
        Assert.True(run.Logged(LogLevel.Warning, "over a tile that cannot be occupied!"));
        Assert.NotEqual(new Vector2Int(1, 0), newcomer.pos);
    }

    [Fact]
    public void A_body_with_no_free_cell_on_the_floor_is_refused_and_leaves_no_trace_to_step()
    {
        // One ground cell and one wall: once the first creature stands on the ground, there is
        // nowhere to shift a second one.
        using var run = new TestRun(".#");
        run.floor.Put(new TestCreature(new Vector2Int(0, 0)));
        var crowded = new TestCreature(new Vector2Int(0, 0));

        Assert.Throws<InvalidOperationException>(() => run.floor.Put(crowded));

        // Put throws, so the creature must not stay half registered: left among the steppable
        // entities, it could still be given turns.
        Assert.DoesNotContain(crowded, run.floor.entities);
        Assert.DoesNotContain(crowded, run.floor.steppableEntities);
        Assert.Null(crowded.floor);
    }
}
