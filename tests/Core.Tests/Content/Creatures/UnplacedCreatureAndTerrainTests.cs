/*
 * Covers coralmoss and the coral it hardens into, the coral chunk item, fake walls, holes and the
 * old dude. Moss spreads and hardens when it is stepped, so those tests call Step directly and
 * then drain the run to let queued changes happen. The rest damage, use or walk onto something and
 * then read the floor: its tiles, grasses, bodies, items or visibility.
 */
using Cavebloom.Core.Content.Creatures.Corals;
using Cavebloom.Core.Content.Creatures.FakeWalls;
using Cavebloom.Core.Content.Creatures.OldDudes;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class UnplacedCreatureAndTerrainTests
{
    [Fact]
    public void Three_moss_cells_in_an_l_sprout_moss_on_the_cell_they_surround_at_the_next_step()
    {
        using var run = new TestRun("....", "....", "....", "....");
        // The three cells all touch (1, 1), which gives it the three moss neighbours it needs to
        // sprout. Stepping any single one is tried here with moss[1].
        var moss = new[] { new Coralmoss(new(0, 0)), new Coralmoss(new(1, 0)), new Coralmoss(new(0, 1)) };
        run.floor.PutAll(moss);
        var pulses = 0;
        moss[1].OnNoteworthyAction += () => pulses++;

        Assert.Equal(8f, moss[1].Step());
        run.Drain();

        Assert.Equal(new HashSet<Vector2Int> { new(0, 0), new(1, 0), new(0, 1), new(1, 1) },
            run.floor.grasses.OfType<Coralmoss>().Select(grass => grass.pos).ToHashSet());
        Assert.Equal(1, pulses);
        // Only moss[1] was stepped, so moss[0] still has its own first action ahead, at time 8.
        Assert.Equal(8f, moss[0].timeNextAction);
    }

    [Fact]
    public void Moss_sprouted_earlier_in_a_step_counts_for_the_cells_tested_after_it()
    {
        using var run = new TestRun(".....", ".....", ".....", ".....", ".....");
        var center = new Coralmoss(new(2, 2));
        // Cell (1, 1) touches the moss at (2, 2), (0, 0) and (2, 0), so it sprouts. Cell (1, 2)
        // touches only (2, 2) and (0, 3), and gets its third neighbour from the new moss at (1,
        // 1). This works only because the step tests (1, 1) first and counts what it has just
        // grown.
        run.floor.PutAll(center, new Coralmoss(new(0, 0)), new Coralmoss(new(2, 0)), new Coralmoss(new(0, 3)));
        Assert.Equal(2, center.NumCoralmossNeighbors(run.floor.tiles[1, 2]!));

        center.Step();

        Assert.IsType<Coralmoss>(run.floor.grasses[1, 1]);
        Assert.IsType<Coralmoss>(run.floor.grasses[1, 2]);
    }

    [Fact]
    public void Moss_hardens_into_coral_at_its_second_step_and_coral_keeps_counting_as_moss()
    {
        using var run = new TestRun("...", "...");
        var moss = new Coralmoss(new Vector2Int(0, 0));
        run.floor.Put(moss);

        // The clock follows the moss's eight-unit rhythm. The step at 8 leaves it as moss, and the
        // one at 16 turns it into a body on the same cell.
        run.model.time = 8;
        moss.Step();
        run.Drain();
        Assert.False(moss.IsDead);

        run.model.time = 16;
        moss.Step();
        run.Drain();

        Assert.True(moss.IsDead);
        var coral = Assert.IsType<Coral>(run.floor.bodies[0, 0]);
        // The count looks around the tile passed in, so the dead moss can still be asked. The
        // coral at (0, 0) is the one neighbour found for (1, 1).
        Assert.Equal(1, moss.NumCoralmossNeighbors(run.floor.tiles[1, 1]!));
        Assert.False(Coralmoss.CanOccupy(coral.tile));
    }

    [Fact]
    public void Coral_takes_one_point_from_any_blow_and_after_three_leaves_a_chunk_on_its_cell()
    {
        using var run = new TestRun("...");
        var coral = new Coral(new Vector2Int(1, 0)).On(run);

        coral.TakeAttackDamage(5, null);
        Assert.Equal(2, coral.hp);
        // Blows are evened out to one point whatever their size, zero included: 5, 0 and 9 take
        // health from 3 to 2, 1 and 0.
        coral.TakeDamage(0, null);
        coral.TakeDamage(9, null);
        run.Drain();

        Assert.True(coral.IsDead);
        var chunk = Assert.IsType<ItemCoralChunk>(run.floor.items[1, 0]!.item);
        Assert.Equal(1, chunk.stacks);
    }

    [Fact]
    public void Planting_a_coral_chunk_grows_moss_under_the_user_and_keeps_the_whole_stack()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(1, 0);
        var chunk = new ItemCoralChunk(3);
        player.inventory.AddItem(chunk, null);

        Assert.Contains(chunk.GetAvailableMethods(player), method => method.Name == "Plant");
        // Planting does not use up the chunk, so the stack stays at 3. Setting stacks to 0 is what
        // takes the item out of the inventory, while a negative count is refused with an
        // exception.
        chunk.Plant(player);

        Assert.IsType<Coralmoss>(run.floor.grasses[1, 0]);
        Assert.Equal(3, chunk.stacks);
        var refusal = Assert.Throws<ArgumentException>(() => chunk.stacks = -1);
        Assert.StartsWith("Setting negative stack!", refusal.Message);
        chunk.stacks = 0;
        Assert.Null(chunk.inventory);
    }

    [Fact]
    public void A_fake_wall_is_named_wall_blocks_sight_and_breaks_after_three_blows_into_a_passable_hole()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        var fake = new FakeWall(new Vector2Int(1, 0), 3).On(run);

        Assert.Equal("Wall", fake.displayName);
        // The fake wall at x = 1 stands between the player and this tile. Once it has broken into
        // a hole the same tile must be visible.
        Assert.False(run.floor.tiles[3, 0]!.isVisible);
        for (var blow = 0; blow < 3; blow++)
        {
            player.Attack(fake, 10 * blow);
        }
        run.Drain();

        Assert.True(fake.IsDead);
        var hole = Assert.IsType<Hole>(run.floor.tiles[1, 0]);
        Assert.True(hole.CanBeOccupied());
        Assert.True(run.floor.tiles[3, 0]!.isVisible);
    }

    [Fact]
    public void Stepping_onto_a_hole_only_logs_a_line_for_the_player()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        run.floor.Put(new Hole(new Vector2Int(1, 0)));
        var creature = new TestCreature(new Vector2Int(2, 0)).On(run);
        run.Drain();

        // The creature goes first, while the log is still without the line, and must step off
        // again to free the cell for the player. The hole moves nobody: the player is still on it
        // at the end.
        creature.pos = new Vector2Int(1, 0);
        run.Drain();
        Assert.False(run.Logged(LogLevel.Information, "transport player!"));

        creature.pos = new Vector2Int(2, 0);
        player.pos = new Vector2Int(1, 0);
        run.Drain();
        Assert.True(run.Logged(LogLevel.Information, "transport player!"));
        Assert.Equal(new Vector2Int(1, 0), player.pos);
    }

    [Fact]
    public void The_old_dude_wanders_and_his_tap_marks_every_unseen_tile_explored()
    {
        using var run = new TestRun("..#......");
        run.AddPlayer(0, 0);
        var dude = new OldDude(new Vector2Int(1, 0)).On(run);
        Assert.IsType<MoveRandomlyTask>(dude.GetNextTask());
        Assert.Equal(TileVisiblity.Unexplored, run.floor.tiles[5, 0]!.visibility);

        dude.RevealFloor();

        Assert.Equal(TileVisiblity.Visible, run.floor.tiles[0, 0]!.visibility);
        // The wall at x = 2 hides the far side from the player. The tap makes those tiles explored
        // rather than visible, and leaves tiles already in view as they were.
        Assert.All(run.floor.tiles.Where(tile => tile.pos.x > 3), tile => Assert.Equal(TileVisiblity.Explored, tile.visibility));
    }
}
